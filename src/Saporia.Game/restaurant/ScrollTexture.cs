using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>
/// Scrolls a belt's texture. The belt is drawn as a row of slats under <see cref="stripes"/>, slid by the
/// offset and wrapped every <see cref="stripeSpacing"/>, so the belt seems to run without end.
/// </summary>
public class ScrollTexture : Component
{
    public Vector2 direction = new(0, 1);
    public float speed;
    /// <summary>Degrees per frame the scroll direction turns.</summary>
    public float rotateSpeed;
    public ScrollMaterial? mat;
    public Vector2 textureOffset;
    public string textureName = "_MainTex";
    /// <summary>The slats that show the offset; none draws nothing.</summary>
    public Transform? stripes;
    public float stripeSpacing = 0.5f;
    /// <summary>World units per texture unit: the belt's speed of -3.1 x the cooker's speed then matches the boxes on it.</summary>
    public float unitsPerTexture = 1f / 3.1f;

    private Vector3 stripesHome;

    protected override void Awake()
    {
        mat ??= new ScrollMaterial();
        textureOffset = mat.GetTextureOffset(textureName);
        if (stripes != null) stripesHome = stripes.localPosition;
    }

    protected override void Update()
    {
        textureOffset += direction * speed * Time.deltaTime * 60f;
        direction = RotateVector2(direction, rotateSpeed);
        mat?.SetTextureOffset(textureName, textureOffset);
        if (stripes == null || stripeSpacing <= 0f) return;
        var x = Wrap(textureOffset.X * unitsPerTexture);
        var z = Wrap(textureOffset.Y * unitsPerTexture);
        stripes.localPosition = stripesHome + new Vector3(x, 0, z);
    }

    private float Wrap(float v)
    {
        var r = v % stripeSpacing;
        return r < 0 ? r + stripeSpacing : r;
    }

    public static Vector2 RotateVector2(Vector2 v, float degrees)
    {
        var radians = degrees * 0.017453292f;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
