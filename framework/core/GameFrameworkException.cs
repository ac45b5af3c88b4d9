using System.Runtime.Serialization;

namespace GameFramework;

/// <summary>The framework's exception for misuse: pools, state machines, procedures, transfers and patching raise it.</summary>
[Serializable]
public class GameFrameworkException : Exception
{
    public GameFrameworkException()
    {
    }

    public GameFrameworkException(string message)
        : base(message)
    {
    }

    public GameFrameworkException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    [Obsolete("Serialised exceptions are not used; kept for the usual four constructors.")]
    protected GameFrameworkException(SerializationInfo info, StreamingContext context)
        : base(info, context)
    {
    }
}
