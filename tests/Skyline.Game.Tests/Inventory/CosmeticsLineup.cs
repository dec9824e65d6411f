/*
 * Builds display scenes in which the catalogue's skins, power-ups and item pictures stand in grids
 * before a fixed camera. AddTo registers a builder for each scene name, and the builder runs when
 * that scene is created. The 3D scenes begin with Stage, which supplies sky, sun and camera, and
 * then place their items through SkinSpot or PowerUpSpot; the picture scene uses a UI canvas
 * instead. The spots, spacings, camera distances and field of view are also what the window tests
 * use to work out where each item lands in a screenshot, so layout and checks change together.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Screens;
using Skyline.Game.Content.Templates;
using Skyline.Game.Inventory;

namespace Skyline.Game.Tests.Inventory;

/// <summary>
/// Scenes that stand every cosmetic side by side for a look at them in the window: every skin on the dressing
/// figure, every power-up's punch and trail, and every item's picture.
/// </summary>
internal static class CosmeticsLineup
{
    public const string Skins = "SkinLineup";
    public const string SkinsFromBehind = "SkinLineupFromBehind";
    public const string PowerUps = "PowerUpLineup";
    public const string Pictures = "PictureLineup";
    public const int SkinColumns = 4;
    public const float SkinSpacingX = 1.35f;
    public const float SkinSpacingY = 2.3f;
    public const float PowerUpSpacingY = 1.55f;
    /// <summary>
    /// The camera distances and the field of view feed both Stage and the screenshot projection in
    /// the window tests. A camera placed with any other number would make those tests sample the
    /// wrong pixels.
    /// </summary>
    public const float SkinCameraDistance = 17f;
    public const float PowerUpCameraDistance = 15f;
    public const float CameraFieldOfView = 40f;

    /// <summary>Degrees each figure is turned from facing the camera, so capes and wings show beside it.</summary>
    public const float SkinTurn = 25f;

    /// <summary>Degrees the figures are turned for the look at their backs: nearly away, a little to the side.</summary>
    public const float BehindTurn = 150f;

    /// <summary>
    /// The same builder serves the front and back views, with only the turn differing. The
    /// catalogue is returned so that the call can be passed straight to a host.
    /// </summary>
    public static SceneCatalogue AddTo(SceneCatalogue catalogue) =>
        catalogue.Add(Skins, _ => BuildSkins(SkinTurn)).Add(SkinsFromBehind, _ => BuildSkins(BehindTurn)).Add(PowerUps, _ => BuildPowerUps()).Add(Pictures, _ => BuildPictures());

    /// <summary>Where the skin of a catalogue index stands: rows of four from the top left.</summary>
    public static Vector3 SkinSpot(int index)
    {
        // Division rounded up, so a part-filled last row still counts: 18 skins give (18 + 3) / 4
        // = 5 rows.
        var rows = (GameSkins.All.Count + SkinColumns - 1) / SkinColumns;
        var column = index % SkinColumns;
        var row = index / SkinColumns;
        // Centres the grid on the origin. The four columns stand at X = -2.025, -0.675, 0.675 and
        // 2.025, and row 0 is the highest. A figure's origin is at its feet, so the 0.9 drop
        // brings its hips to about the middle of its row.
        return new Vector3((column - (SkinColumns - 1) / 2f) * SkinSpacingX, ((rows - 1) / 2f - row) * SkinSpacingY - 0.9f, 0f);
    }

    /// <summary>
    /// Puts the rows evenly about zero with the first on top: for six power-ups, index 0 is at 2.5
    /// * 1.55 = 3.875 and index 5 at -3.875.
    /// </summary>
    public static Vector3 PowerUpSpot(int index) => new(0f, ((GamePowerUps.All.Count - 1) / 2f - index) * PowerUpSpacingY, 0f);

    private static void BuildSkins(float turn)
    {
        var root = Stage(SkinCameraDistance);
        for (var i = 0; i < GameSkins.All.Count; i++)
        {
            var figure = MannequinBuilder.Build(root, GameSkins.All[i].name);
            figure.Root.Transform.LocalPosition = SkinSpot(i);
            figure.Root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
            figure.Wear(GameSkins.All[i]);
        }
    }

    private static void BuildPowerUps()
    {
        var root = Stage(PowerUpCameraDistance);
        for (var i = 0; i < GamePowerUps.All.Count; i++)
        {
            var powerUp = GamePowerUps.All[i];
            var row = root.AddChild(powerUp.name);
            row.Transform.LocalPosition = PowerUpSpot(i);
            var punch = SceneObject.Instantiate(powerUp.punchEffect!, row.Transform);
            // The punch stands right of centre and the trail's mover left of it. The window test
            // counts trail colour in the left half of the picture and punch colour in the right,
            // so neither may cross the middle.
            punch.Transform.LocalPosition = new Vector3(2.1f, 0f, 0f);
            row.AddComponent<ReplayEvery>(r => r.target = punch);
            var mover = row.AddChild("Trail mover");
            mover.Transform.LocalPosition = new Vector3(-1.1f, 0f, 0f);
            mover.AddComponent<HeroShowcase>(h =>
            {
                h.width = 1.1f;
                h.height = 0.35f;
                // A quarter of Tau, about 1.57, which is the time of one full cycle at 4 radians a
                // second.
                h.period = MathF.Tau / 4f;
                h.turnDegrees = 0f;
                h.leanDegrees = 0f;
            });
            SceneObject.Instantiate(powerUp.playerTrail!, mover.Transform);
        }
    }

    private static void BuildPictures()
    {
        var canvas = UiKit.Canvas("Pictures");
        UiKit.Backdrop(canvas, GameWorlds.All[0]);
        for (var i = 0; i < GameSkins.All.Count; i++)
        {
            var skin = GameSkins.All[i];
            // Five columns 210 apart from -420 to 420, with rows going down by 270 from 760. The
            // integer division happens before the multiplication: index 7 is column 2, row 1, at
            // (0, 490).
            var cell = new Vector2(i % 5 * 210f - 420f, 760f - i / 5 * 270f);
            var frame = UiKit.Image(canvas, skin.name, RarityColour(skin.rarity).WithAlpha(200), cornerRadius: 26f);
            frame.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(190f, 190f), cell);
            UiKit.Image(frame.SceneObject, "Picture", Colour.White, skin.inventoryImage).RectTransform.Stretch(8f);
            UiKit.Text(canvas, skin.name + " name", skin.skinName, 30f, Colour.White, 5f).RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 50f), cell + new Vector2(0f, -120f));
        }
        for (var i = 0; i < GamePowerUps.All.Count; i++)
        {
            var powerUp = GamePowerUps.All[i];
            // Four columns 250 apart from -375 to 375, starting lower down at -420 to leave the
            // space above to the skins. Index 5 is column 1, row 1, at (-125, -720).
            var cell = new Vector2(i % 4 * 250f - 375f, -420f - i / 4 * 300f);
            UiKit.Image(canvas, powerUp.name, Colour.White, powerUp.displayImage).RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 200f), cell);
            UiKit.Text(canvas, powerUp.name + " name", powerUp.powerName, 34f, Colour.White, 5f).RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(240f, 50f), cell + new Vector2(0f, -125f));
        }
    }

    /// <summary>
    /// The last arm serves common skins and also any rarity value not listed, so an unknown one
    /// gets the common colour instead of an exception.
    /// </summary>
    private static Colour RarityColour(int rarity) => rarity switch
    {
        SkinRarity.Rare => new Colour(0, 159, 255),
        SkinRarity.Epic => new Colour(169, 0, 255),
        _ => new Colour(255, 163, 0),
    };

    /// <summary>A dusk sky, a sun and a camera looking down -Z at the origin from a distance.</summary>
    private static SceneObject Stage(float distance)
    {
        var root = new SceneObject("Lineup");
        var world = GameWorlds.All[0];
        root.AddComponent<SkyBackdrop>(s =>
        {
            s.TopColour = world.skyTop;
            s.BottomColour = world.skyBottom;
            s.Skyline = world.backGroundSilouhette;
        });
        var sun = root.AddChild("Sun");
        // The right-hand rotation applies first: the light is turned half round about Y, and then
        // given its yaw and pitch.
        sun.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.7f, 0f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        sun.AddComponent<DirectionalLight>();
        var camera = root.AddChild("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0f, 0f, distance);
        // Must follow the line that sets the position, since the direction to the origin is worked
        // out from where the camera stands.
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>(c => c.FieldOfView = CameraFieldOfView);
        return root;
    }
}
