using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using static Saporia.Engine.Sdk.OverlayWidgets;

namespace Saporia.Engine.Hosting;

/// <summary>
/// A small strip over the game while the save cannot be written (a full disk, a read-only folder, another game
/// on the same save): the player sees that progress is not being kept. It hides itself once saving works again.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string ObjectName = "SaveNotice";
    public const string Title = "Progress is not being saved";
    private const int SortingOrder = 900;

    public Func<string?>? problem;
    private GameObject strip = null!;
    private Text reason = null!;

    /// <summary>The reason shown, or null while the strip is hidden.</summary>
    public string? Shown => strip.activeSelf ? reason.text : null;

    public static SaveNotice Install(World world, Func<string?> problem)
    {
        var go = new GameObject(world, ObjectName);
        world.DontDestroyOnLoad(go);
        return go.AddComponent<SaveNotice>(n => n.problem = problem);
    }

    protected override void Awake()
    {
        var canvas = gameObject.AddComponent<Canvas>(c => c.sortingOrder = SortingOrder);
        strip = AddBox(canvas.transform, "Strip", new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(1000, 130));
        strip.AddComponent<Image>(i =>
        {
            i.color = new Color(0.55f, 0.12f, 0.1f, 0.9f);
            i.cornerRadius = 24f;
        });
        AddLabel(strip.transform, "Title", new Vector2(0, 24), new Vector2(960, 60), 42f, Color.white).text = Title;
        reason = AddLabel(strip.transform, "Reason", new Vector2(0, -32), new Vector2(960, 50), 28f, new Color(1f, 0.9f, 0.85f));
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        var text = problem?.Invoke();
        strip.SetActive(text != null);
        if (text != null && reason.text != text) reason.text = LogText.Clip(text, 90);
    }
}
