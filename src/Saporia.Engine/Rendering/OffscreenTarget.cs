namespace Saporia.Engine.Rendering;

/// <summary>
/// An off-screen picture a camera draws into instead of the screen (shop and panel previews). The desktop app
/// keeps the pixels; this is the handle the camera and the UI image share.
/// </summary>
public sealed class OffscreenTarget
{
    public OffscreenTarget(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"An off-screen picture needs a positive size, not {width} x {height}");
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Set once the picture is freed; a released target is no longer drawn into.</summary>
    public bool Released { get; private set; }

    public void Release() => Released = true;
}
