namespace Engine.RaylibBackend;

/// <summary>How the window opens.</summary>
public sealed record RaylibBackendOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 800;

    /// <summary>The window's title, which the program using the backend names.</summary>
    public string Title { get; init; } = string.Empty;

    public bool Resizable { get; init; } = true;

    /// <summary>Waits for the display between frames; off, frames run as fast as the target frame rate allows.</summary>
    public bool VSync { get; init; }

    /// <summary>4× multisampling: smoother edges at about twice the cost per frame in software rendering.</summary>
    public bool Msaa4x { get; init; }
}
