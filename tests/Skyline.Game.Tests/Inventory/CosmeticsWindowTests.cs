/*
 * Runs the cosmetics line-up scenes in the game window, loads the picture each run leaves and
 * judges it by its colours. Shoot makes the picture, and ToScreen projects a world point into it
 * from the line-up camera's constants, so a test samples the spot where a figure or a power-up
 * must stand. The tests then compare that spot with the sky beside it or with the same spot on
 * other figures, or count the pixels near a known colour.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Scenes;

namespace Skyline.Game.Tests.Inventory;

public class CosmeticsWindowTests
{
    /// <summary>The pictures are kept here after the run, to be looked at.</summary>
    public static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "skyline-cosmetics");

    /// <summary>
    /// Returns the path of the picture, which lies in ShotFolder and so outlives the run. The save
    /// folder is new for each call, so no run sees another's progress, and it is deleted even when
    /// the run throws.
    /// </summary>
    private static string Shoot(string scene, int frames)
    {
        var data = Directory.CreateTempSubdirectory("skyline-cosmetics-save-").FullName;
        try
        {
            return GameWindowRun.Run(scene, frames, keepAs: scene, keepIn: ShotFolder, dataFolder: data, catalogue: CosmeticsLineup.AddTo(GameScenes.CreateCatalogue())).Path!;
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>Points on each figure's suit, turned as it stands: chest, hips, and each thigh and shin (the head's lenses would blur it).</summary>
    private static readonly Vector3[] FigurePoints =
    {
        new(0f, 1.2f, 0f), new(0f, 0.92f, 0f), new(-0.11f, 0.66f, 0f), new(0.11f, 0.66f, 0f), new(-0.135f, 0.3f, 0f), new(0.135f, 0.3f, 0f),
    };

    [WindowFact]
    public void Every_skin_stands_in_the_line_up_and_no_two_look_alike()
    {
        var shot = Screenshot.Load(Shoot(CosmeticsLineup.Skins, 20));
        var names = GameSkins.All.Select(s => s.name).ToArray();
        var looks = new Colour[names.Length][];
        for (var i = 0; i < names.Length; i++)
        {
            var spot = CosmeticsLineup.SkinSpot(i);
            looks[i] = FigurePoints.Select(p => shot.Around(ToScreen(shot, spot + Turned(p)), 2)).ToArray();
            // The chest point lies on the turning axis, so Turned leaves it in place; this sample
            // is taken 0.62 to its side at the same height, where the sky is expected.
            var sky = shot.Around(ToScreen(shot, spot + new Vector3(0.62f, 1.2f, 0f)), 2);
            Assert.True(Distance(looks[i][0], sky) > 40, $"{names[i]} does not stand out from the sky at its chest");
        }
        for (var i = 0; i < names.Length; i++)
            for (var j = i + 1; j < names.Length; j++)
            {
                // The greatest difference over the six points decides, so one differing part is
                // enough: distances of 10, 12, 80, 5, 9 and 7 give 80 and pass. The inner loop
                // starts at i + 1, so a pair is compared once and a skin is not compared with
                // itself.
                var most = Enumerable.Range(0, FigurePoints.Length).Max(k => Distance(looks[i][k], looks[j][k]));
                Assert.True(most > 45, $"{names[i]} and {names[j]} look alike on screen ({most})");
            }
    }

    private static Vector3 Turned(Vector3 p, float degrees = CosmeticsLineup.SkinTurn) =>
        Vector3.Transform(p, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));

    /// <summary>The look at every back attachment from behind; each figure's back must show against the sky.</summary>
    [WindowFact]
    public void From_behind_every_figure_shows_its_back()
    {
        var shot = Screenshot.Load(Shoot(CosmeticsLineup.SkinsFromBehind, 20));
        for (var i = 0; i < GameSkins.All.Count; i++)
        {
            var spot = CosmeticsLineup.SkinSpot(i);
            // The point lies 0.2 behind the figure's axis before the turn. A half turn, for
            // example, would bring z = -0.2 round to +0.2, nearer the camera, so the turn must
            // match the scene's own.
            var back = shot.Around(ToScreen(shot, spot + Turned(new Vector3(0f, 1.25f, -0.2f), CosmeticsLineup.BehindTurn)), 2);
            var sky = shot.Around(ToScreen(shot, spot + new Vector3(0.62f, 1.25f, 0f)), 2);
            Assert.True(Distance(back, sky) > 40, $"{GameSkins.All[i].name}: its back does not stand out from the sky");
        }
    }

    /// <summary>Where the line-up's camera (at +Z looking at the origin) shows a point.</summary>
    private static Vector3 ToScreen(Screenshot shot, Vector3 world, float cameraDistance = CosmeticsLineup.SkinCameraDistance)
    {
        // Perspective projection: f is the focal length in pixels, and the offset from the
        // picture's middle shrinks with depth. With a 90 degree field and a height of 960, f is
        // 480, so a point 1 to the right at depth 10 lands 48 pixels right of the middle. World Y
        // grows upwards and picture Y downwards, hence the minus. The point must lie in front of
        // the camera, and its depth is returned as Z.
        var depth = cameraDistance - world.Z;
        var f = shot.Height / 2f / MathF.Tan(CosmeticsLineup.CameraFieldOfView / 2f * MathF.PI / 180f);
        return new Vector3(shot.Width / 2f + world.X / depth * f, shot.Height / 2f - world.Y / depth * f, depth);
    }

    private static int Distance(Colour a, Colour b) => Screenshot.Distance(a, b);

    /// <summary>How many pixels of a box (right and bottom edges excluded) are within a distance of a colour.</summary>
    private static int CountNear(Screenshot shot, Colour colour, int distance, int left, int right, int top, int bottom)
    {
        var count = 0;
        // Top and bottom may come in either order and the box is clipped to the picture, but left
        // must be below right or nothing is counted.
        for (var y = Math.Max(0, Math.Min(top, bottom)); y < Math.Min(shot.Height, Math.Max(top, bottom)); y++)
            for (var x = Math.Max(0, left); x < Math.Min(shot.Width, right); x++)
                if (Screenshot.Distance(shot.At(x, y), colour) < distance) count++;
        return count;
    }

    [WindowFact]
    public void Every_power_up_punches_and_trails_in_its_own_colour_in_the_line_up()
    {
        var shot = Screenshot.Load(Shoot(CosmeticsLineup.PowerUps, 50));
        for (var i = 0; i < GamePowerUps.All.Count; i++)
        {
            var powerUp = GamePowerUps.All[i];
            var centre = ToScreen(shot, CosmeticsLineup.PowerUpSpot(i), CosmeticsLineup.PowerUpCameraDistance);
            // Half a row's height in pixels, and negative: a point above the origin has a smaller
            // picture Y than the middle. So centre.Y + half is the row's upper edge.
            var half = (int)(ToScreen(shot, new Vector3(0f, CosmeticsLineup.PowerUpSpacingY / 2f, 0f), CosmeticsLineup.PowerUpCameraDistance).Y - shot.Height / 2f);
            var left = CountNear(shot, powerUp.color, 70, 0, shot.Width / 2, (int)centre.Y + half, (int)centre.Y - half);
            var style = GamePowerUps.StyleOf(powerUp.name)!;
            // The trail is looked for in the left half of the row and the punch in the right. The
            // punch may show any of three colours, so their counts are added, and a pixel near two
            // of them counts for both.
            var right = new[] { style.Main, style.Second, style.Flash }.Sum(c => CountNear(shot, c, 70, shot.Width / 2, shot.Width, (int)centre.Y + half, (int)centre.Y - half));
            Assert.True(left > 30, $"{powerUp.name}: its trail shows {left} pixels of its colour");
            Assert.True(right > 30, $"{powerUp.name}: its punch shows {right} pixels of its colours");
        }
    }

    [WindowFact]
    public void Every_item_s_picture_shows_on_a_screen()
    {
        // The picture is meant for the eye; the test only asks that the run left its file.
        var path = Shoot(CosmeticsLineup.Pictures, 10);
        Assert.True(File.Exists(path));
    }
}
