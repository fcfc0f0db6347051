using System.Numerics;
using Saporia.Engine.UI;

namespace Saporia.Engine.Tests.UI;

public class RectLayoutTests
{
    // Parent: a 400 x 200 panel whose lower left corner sits at (100, 300) of the canvas.
    [Theory]
    // anchor min (x, y), anchor max (x, y), pivot, anchored position, size delta -> lower left corner and size in canvas units
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 250f, 375f, 100f, 50f)]  // centred box
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 110f, 320f, 100f, 50f)]            // lower left corner, offset
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 0f, 0f, 100f, 50f, 400f, 450f, 100f, 50f)]              // pinned to the upper right
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, 110f, 310f, 380f, 180f)]        // stretched with a margin
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 1f, 0f, 0f, 0f, 40f, 100f, 260f, 400f, 40f)]              // a strip hanging below the bottom edge
    public void Rectangle_follows_anchors_pivot_and_offsets(float minX, float minY, float maxX, float maxY, float px, float py,
        float posX, float posY, float dX, float dY, float cornerX, float cornerY, float width, float height)
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var panel = scene.AddBox(canvas, "Panel", new Vector2(300, 400), new Vector2(400, 200));
        var box = new Saporia.Engine.Core.GameObject(scene.World, "Box", panel.transform).AddComponent<RectTransform>(r =>
        {
            r.anchorMin = new Vector2(minX, minY);
            r.anchorMax = new Vector2(maxX, maxY);
            r.pivot = new Vector2(px, py);
            r.anchoredPosition = new Vector2(posX, posY);
            r.sizeDelta = new Vector2(dX, dY);
        });

        Span<Vector2> corners = stackalloc Vector2[4];
        box.GetCanvasCorners(corners);

        Assert.Equal(new Vector2(cornerX, cornerY), corners[0]);
        Assert.Equal(new Vector2(width, height), box.size);
    }

    [Fact]
    public void Scale_and_turn_of_the_transform_apply_about_the_pivot()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var box = scene.AddBox(canvas, "Box", new Vector2(500, 500), new Vector2(100, 50)).GetComponent<RectTransform>()!;
        box.transform.localScale = new Vector3(2, 2, 1);
        box.transform.localEulerAngles = new Vector3(0, 0, 90);

        Span<Vector2> corners = stackalloc Vector2[4];
        box.GetCanvasCorners(corners);

        // Twice as big and turned a quarter anticlockwise: the 200 x 100 box stands 100 wide and 200 tall around
        // (500, 500), its lower left corner now at the lower right.
        Assert.Equal(550f, corners[0].X, 3);
        Assert.Equal(400f, corners[0].Y, 3);
        Assert.True(box.ContainsCanvasPoint(new Vector2(500, 590)));
        Assert.False(box.ContainsCanvasPoint(new Vector2(590, 500)));
        Assert.Equal(new Vector2(500, 500), box.position);
    }

    [Fact]
    public void Setting_the_canvas_position_moves_the_anchored_position()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var panel = scene.AddBox(canvas, "Panel", new Vector2(300, 400), new Vector2(400, 200));
        panel.transform.localScale = new Vector3(2, 2, 1);
        var box = scene.AddBox(panel.GetComponent<RectTransform>()!, "Box", new Vector2(0, 0), new Vector2(10, 10)).GetComponent<RectTransform>()!;

        box.position = new Vector2(700, 900);

        Assert.Equal(new Vector2(700, 900), box.position);
        // (700, 900) is (200, 250) from the doubled panel's centre, measured from its lower left corner at (-200, -100).
        Assert.Equal(new Vector2(400, 350), box.anchoredPosition);
    }

    [Theory]
    // screen size, match -> scale factor and canvas size
    [InlineData(540f, 960f, 0f, 0.5f, 1080f, 1920f)]      // half-size phone: same layout, half the pixels
    [InlineData(1080f, 1080f, 0f, 1f, 1080f, 1080f)]      // square window matched by width: shorter canvas
    [InlineData(1080f, 1080f, 1f, 0.5625f, 1920f, 1920f)] // matched by height: wider canvas
    [InlineData(1280f, 720f, -1f, 0.6667f, 1920f, 1080f)] // by the smaller side: a landscape window scales by its height
    [InlineData(1080f, 2400f, -1f, 1f, 1080f, 2400f)]     // and a tall portrait one by its width
    public void Screen_canvas_scales_to_the_window(float width, float height, float match, float scale, float canvasWidth, float canvasHeight)
    {
        using var scene = new UiScene(width, height);
        var canvas = scene.AddCanvas();
        // A negative match stands for scaling by the smaller side.
        if (match < 0f) canvas.matchSmallerSide = true;
        else canvas.matchWidthOrHeight = match;

        Assert.Equal(scale, canvas.scaleFactor, 4);
        Assert.Equal(canvasWidth, canvas.size.X, 2);
        Assert.Equal(canvasHeight, canvas.size.Y, 2);
        var screen = new Vector2(width * 0.25f, height * 0.25f);
        Assert.Equal(screen.X, scene.World.Ui.CanvasToScreen(canvas, scene.World.Ui.ScreenToCanvas(canvas, screen)).X, 3);
        Assert.Equal(canvasHeight * 0.75f, scene.World.Ui.ScreenToCanvas(canvas, screen).Y, 2);
    }
}
