namespace Fletchwood.Engine.Raylib;

/// <summary>No window could be opened, usually because there is no display.</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string message) : base(message)
    {
    }
}
