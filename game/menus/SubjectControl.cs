using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>The subjects and sub-subjects of the library.</summary>
public sealed class SubjectControl : SeamControl<SubjectControl>;
