namespace Easel.Templates;

/// <summary>Marks a method that a template's event list may call. Nothing else can be called from a template.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateCallableAttribute : Attribute;
