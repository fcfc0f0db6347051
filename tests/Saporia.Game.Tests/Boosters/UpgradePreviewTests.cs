/*
 * Tests the live picture of a station that an upgrade pickup puts into the offer popup: which
 * camera draws it, where it stands, whom it follows and when it goes. Each test builds a
 * BoosterRig, lays out a level with one pad through Station and only then spawns the pickup, so
 * that there is a station to find. The camera is looked up again after each change by
 * PreviewCameras, and its aim is judged by AssertLooksAt.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Meta;
using Saporia.Game.Restaurant;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.Previews;

namespace Saporia.Game.Tests.Boosters;

public class UpgradePreviewTests
{
    /// <summary>
    /// Away from the origin on both axes, so a camera placed at the bare offset would fail the
    /// position check.
    /// </summary>
    private static readonly Vector3 PadAt = new(6f, 0f, 4f);

    /// <summary>A level with one upgrade pad of <paramref name="levels"/> versions; the worker kinds named stand on its first version.</summary>
    private static (Upgradable Pad, List<Component> Workers) Station(BoosterRig rig, int levels, params string[] workers)
    {
        new GameObject(rig.World, "Level").AddComponent<Level>();
        var pad = new GameObject(rig.World, "StationUpgrade").AddComponent<Upgradable>();
        pad.transform.position = PadAt;
        var placed = new List<Component>();
        // Each version is a child of the pad and one entry in its list: three levels leave
        // something to upgrade to, one level leaves nothing.
        for (var i = 0; i < levels; i++)
        {
            var version = new GameObject(rig.World, "Version" + i, pad.transform);
            pad.upgradeLevels.Add(version.AddComponent<UpgradeLevel>(l => { l.cost = 10; l.root = version; }));
            // Workers stand under Version0 alone, and placed keeps the order of the names, so an
            // index into the names also finds the worker.
            if (i > 0) continue;
            foreach (var kind in workers)
            {
                var go = new GameObject(rig.World, kind, version.transform);
                // One unit off the pad on x and z, so following the worker can be told from
                // looking at the pad.
                go.transform.position = PadAt + new Vector3(1f, 0f, 1f);
                placed.Add(kind == "waiter" ? go.AddComponent<Waiter>() : go.AddComponent<Unloader>());
            }
        }
        rig.Scene.Steps(1);
        return (pad, placed);
    }

    /// <summary>
    /// A camera counts as a preview when it draws into a texture. The world is searched at each
    /// call, so the array is a snapshot and goes stale after a step.
    /// </summary>
    private static Camera[] PreviewCameras(World world) => [.. world.FindObjectsOfType<Camera>().Where(c => c.targetTexture != null)];

    [Fact]
    public void The_offer_shows_a_live_picture_of_the_station_from_one_camera_that_goes_with_the_pickup()
    {
        using var rig = new BoosterRig();
        Station(rig, levels: 3);
        var pickup = (UpgradeBooster)rig.Spawn("upgrade_booster");

        rig.Ui.ShowUI(pickup);
        rig.Scene.Steps(1);
        var camera = Assert.Single(PreviewCameras(rig.World));
        // Kept in a local because the camera is gone by the end, when the texture's Released flag
        // is still to be read.
        var picture = camera.targetTexture!;
        Assert.Equal((UpgradeBooster.PreviewSize, UpgradeBooster.PreviewSize), (picture.Width, picture.Height));
        Assert.Equal(PadAt + UpgradeBooster.CamOffset, camera.transform.position);
        AssertLooksAt(camera, PadAt);
        Assert.True(rig.Ui.rawImg!.gameObject.activeSelf);
        // The popup's sprite is a name, not the texture, so the picture is matched through the
        // name PreviewPictures gives it.
        Assert.Equal(PreviewPictures.Of(rig.World).NameOf(picture), rig.Ui.rawImg.sprite);
        Assert.Equal("", rig.Ui.descriptionText!.text);
        Assert.NotEqual("", rig.Ui.imgDescText!.text);

        // Walking off and back on asks again: the same camera and picture.
        rig.Ui.HideUI(false);
        rig.Ui.ShowUI(pickup);
        rig.Scene.Steps(1);
        Assert.Same(camera, Assert.Single(PreviewCameras(rig.World)));

        rig.Ui.CloseRV();
        rig.Scene.Run(1f);
        Assert.False(pickup.IsAlive);
        Assert.Empty(PreviewCameras(rig.World));
        Assert.True(picture.Released);
    }

    /// <summary>
    /// The number is an index into placed: in the last row the waiter is listed second and must
    /// still win over the unloader. That row passes null to skip the text check.
    /// </summary>
    [Theory]
    [InlineData(new[] { "waiter" }, 0, "Upgrade waiter to level 2")]
    [InlineData(new[] { "unloader" }, 0, "Upgrade unloader to level 2")]
    [InlineData(new[] { "unloader", "waiter" }, 1, null)]
    public void A_station_worked_by_a_waiter_or_unloader_is_seen_following_that_character_waiter_first(string[] workers, int followed, string? sentence)
    {
        using var rig = new BoosterRig();
        // The expected sentences are English, so the sheet and culture are in place before the
        // popup writes its text.
        rig.World.Assets.RegisterObject(LocalizationIO.AssetPath, SaporiaGame.LoadSheet(rig.World)!);
        LocalizationIO.Use(rig.World);
        Localization.SystemCultureName = "en-US";
        var (_, placed) = Station(rig, 3, workers);
        var pickup = rig.Spawn("upgrade_booster");
        rig.Ui.ShowUI(pickup);
        // A pad without a name of its own is named by what it upgrades.
        if (sentence != null) Assert.Equal(sentence, rig.Ui.imgDescText!.text);
        var worker = placed[followed].transform;

        // Starting from (7, 0, 5), the two steps lead to (9, 0, 4) and (6, 0, 6). Moving twice
        // shows that the camera keeps following and was not merely placed once.
        foreach (var step in new[] { new Vector3(2f, 0f, -1f), new Vector3(-3f, 0f, 2f) })
        {
            worker.position += step;
            rig.Scene.Steps(1);
            var camera = Assert.Single(PreviewCameras(rig.World));
            Assert.True(Vector3.Distance(worker.position + UpgradeBooster.CamOffset, camera.transform.position) < 1e-4f);
            AssertLooksAt(camera, worker.position);
        }
    }

    /// <summary>
    /// The magnet has a station but does not upgrade it; the upgrade pickup meets a station already
    /// at its only version.
    /// </summary>
    [Theory]
    [InlineData("magnet", 3)]
    [InlineData("upgrade_booster", 1)]
    public void Without_a_station_to_upgrade_there_is_no_picture_and_no_camera(string kind, int levels)
    {
        using var rig = new BoosterRig();
        Station(rig, levels);
        var pickup = rig.Spawn(kind);
        rig.Scene.Steps(1);
        if (pickup.IsAlive) rig.Ui.ShowUI(pickup);
        else Assert.NotSame(pickup, rig.Manager.currBooster); // cancelled: the next one comes at once

        Assert.Null(pickup.GetRT());
        // The popup may be showing another pickup, so an active image is wrong only when it
        // belongs to this one.
        Assert.False(rig.Ui.rawImg!.gameObject.activeSelf && rig.Ui.booster == pickup);
        Assert.Empty(PreviewCameras(rig.World));
    }

    /// <summary>
    /// The dot product of two unit vectors is the cosine of the angle between them, so 0.9999
    /// allows about 0.8 degrees. The camera must not stand on the point itself, as there is then no
    /// direction to compare.
    /// </summary>
    private static void AssertLooksAt(Camera camera, Vector3 point)
    {
        var wanted = Vector3.Normalize(point - camera.transform.position);
        Assert.True(Vector3.Dot(wanted, camera.transform.forward) > 0.9999f, $"looks along {camera.transform.forward}, not {wanted}");
    }
}
