namespace Saporia.Engine.UI;

public enum ImageType
{
    Simple,
    /// <summary>Corners keep their size while the middle stretches (rounded panels).</summary>
    Sliced,
    /// <summary>Only the part given by <see cref="Image.fillAmount"/> is drawn.</summary>
    Filled,
}
