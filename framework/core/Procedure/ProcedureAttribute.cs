namespace GameFramework.Procedure;

/// <summary>Marks a class with the procedure type it stands for.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ProcedureAttribute(Type procedureType) : Attribute
{
    public Type ProcedureType { get; } = procedureType;
}
