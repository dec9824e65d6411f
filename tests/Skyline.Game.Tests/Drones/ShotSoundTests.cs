using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Audio;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Templates;
using Skyline.Game.Drones;
using Skyline.Game.Enemies;

namespace Skyline.Game.Tests.Drones;

public sealed class ShotSoundTests : IDisposable
{
    private readonly DroneStage stage = new();

    public ShotSoundTests()
    {
        AudioSystem.Install(stage.Host.Runtime);
        AudioLibraryBuilder.CreateGameLibrary(GameSounds.CreateTable(), AudioLibraryBuilder.SourceCount);
        stage.Host.RunFrames(1);
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    // A gun on an enemy the player sees cracks close by.
    [InlineData(true, true, "DroneShoot")]
    // A volley still leaving from an enemy gone off the screen is heard far away, quiet and dull.
    [InlineData(true, false, "DistantShot")]
    // The hero's own drone carries no sight and is always beside him.
    [InlineData(false, false, "DroneShoot")]
    public void A_shot_sounds_near_from_the_screen_and_far_from_off_it(bool onEnemy, bool inView, string heard)
    {
        var enemy = new SceneObject("Enemy");
        if (onEnemy) enemy.AddComponent<VisibilityToggle>(v => v.visible = inView);
        var gun = enemy.AddChild("Gun");
        gun.Transform.Position = new Vector3(30f, 0f, 0f);
        var mechanic = gun.AddComponent<ShootingMechanic>();
        stage.Host.RunFrames(1);
        var silent = AudioSystem.Current!.Silent!;
        silent.Clear();

        mechanic.ShootShotGun();

        Assert.Equal([heard], silent.Plays.Select(p => p.ClipName));
    }
}
