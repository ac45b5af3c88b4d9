namespace GameFramework;

/// <summary>A settings file that cannot be used; the message names the file and what is wrong with it.</summary>
public sealed class GameSettingsException : Exception
{
    public GameSettingsException(string message)
        : base(message)
    {
    }

    public GameSettingsException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
