using Skyline.Engine.Audio;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Catalogue;

/// <summary>
/// Every sound the game plays, made in code. Each recipe renders a short clip, brought to its family's loudness
/// (see <see cref="SoundKind"/>) with its peaks under full scale; the table gives each its volume and pitch ranges:
/// hits and shots vary a lot so repeats do not sound canned, menu sounds a little, and melodies not at all in pitch
/// so they stay in tune.
/// </summary>
public static partial class GameSounds
{
    /// <summary>The sounds the menu library carries as well.</summary>
    public static readonly IReadOnlyList<string> MenuNames = new[] { nameof(ButtonClick), nameof(ButtonContinue), nameof(PositiveButtonClick), nameof(MenuPopUp) };

    private static readonly SoundRecipe[] Recipes =
    {
        new(nameof(BasicPunch), BasicPunch, SoundKind.Hit, 0.55f, 0.75f, 0.9f, 1.15f),
        new(nameof(BossBattleSwoosh), BossBattleSwoosh, SoundKind.Interface, 0.6f, 0.75f, 1f, 1.05f),
        new(nameof(ButtonClick), ButtonClick, SoundKind.Interface, 0.45f, 0.6f, 0.95f, 1.08f),
        new(nameof(ButtonContinue), ButtonContinue, SoundKind.Interface, 0.5f, 0.62f, 1f, 1.03f),
        new(nameof(CashSound), CashSound, SoundKind.Reward, 0.55f, 0.7f, 1f, 1.05f),
        new(nameof(ChestOpen), ChestOpen, SoundKind.Reward, 0.6f, 0.72f, 1f, 1f),
        new(nameof(CoinLerp), CoinLerp, SoundKind.Reward, 0.42f, 0.6f, 1f, 1.3f),
        new(nameof(CollectKey), CollectKey, SoundKind.Reward, 0.55f, 0.7f, 1f, 1.05f),
        new(nameof(CriticalPunch), CriticalPunch, SoundKind.Hit, 0.65f, 0.82f, 0.95f, 1.1f),
        new(nameof(CrowdCheer), CrowdCheer, SoundKind.Reward, 0.5f, 0.65f, 0.95f, 1.05f),
        new(nameof(DroneExplosion), DroneExplosion, SoundKind.Hit, 0.6f, 0.8f, 0.85f, 1.1f),
        new(nameof(DronePowerUp), DronePowerUp, SoundKind.Reward, 0.55f, 0.7f, 1f, 1.05f),
        new(nameof(DroneShoot), DroneShoot, SoundKind.Shot, 0.35f, 0.55f, 0.9f, 1.2f),
        new(nameof(DistantShot), DistantShot, SoundKind.Distant, 0.35f, 0.55f, 0.85f, 1.1f),
        new(nameof(FinalEnemyPunch), FinalEnemyPunch, SoundKind.Hit, 0.75f, 0.9f, 0.95f, 1.05f),
        new(nameof(HumanoidEnemyPunch), HumanoidEnemyPunch, SoundKind.Hit, 0.5f, 0.72f, 0.9f, 1.2f),
        new(nameof(LargeRobotPunch), LargeRobotPunch, SoundKind.Hit, 0.6f, 0.78f, 0.85f, 1.05f),
        new(nameof(MenuPopUp), MenuPopUp, SoundKind.Interface, 0.45f, 0.6f, 0.95f, 1.1f),
        new(nameof(PlayerDamage), PlayerDamage, SoundKind.Hit, 0.55f, 0.72f, 0.9f, 1.1f),
        new(nameof(PlayerLoose), PlayerLoose, SoundKind.Reward, 0.6f, 0.7f, 1f, 1f),
        new(nameof(PositiveButtonClick), PositiveButtonClick, SoundKind.Interface, 0.5f, 0.62f, 1f, 1.04f),
        new(nameof(RocketExplosion), RocketExplosion, SoundKind.Hit, 0.65f, 0.85f, 0.85f, 1.05f),
        new(nameof(SmallRobotPunch), SmallRobotPunch, SoundKind.Hit, 0.45f, 0.68f, 1f, 1.3f),
        new(nameof(UpgradeLarge), UpgradeLarge, SoundKind.Reward, 0.6f, 0.72f, 1f, 1f),
        new(nameof(UpgradeSmall), UpgradeSmall, SoundKind.Reward, 0.5f, 0.65f, 1f, 1.1f),
        new(nameof(WallContact), WallContact, SoundKind.Hit, 0.35f, 0.55f, 0.9f, 1.2f),
        new(nameof(WebMiss), WebMiss, SoundKind.Shot, 0.35f, 0.45f, 0.97f, 1.03f),
        new(nameof(WebShoot), WebShoot, SoundKind.Shot, 0.4f, 0.6f, 0.9f, 1.2f),
        new(nameof(WinJingle), WinJingle, SoundKind.Reward, 0.62f, 0.72f, 1f, 1f),
        new(nameof(WinScreenAppears), WinScreenAppears, SoundKind.Reward, 0.55f, 0.7f, 1f, 1f),
    };

    public static IReadOnlyList<SoundRecipe> All => Recipes;

    public static IEnumerable<string> Names => Recipes.Select(r => r.Name);

    // Clips never change once made and every recipe always makes the same clip, so one rendering serves every
    // boot of the process (tests boot the game hundreds of times).
    private static readonly Lazy<AudioClip[]> Clips = new(RenderAll);

    /// <summary>
    /// Starts rendering the clips on other threads, so that a window opening meanwhile does not wait for them: the
    /// boot takes them when it needs them, waiting only for what is left.
    /// </summary>
    public static void RenderAhead() => ThreadPool.UnsafeQueueUserWorkItem(_ => _ = Clips.Value, null);

    /// <summary>The game's sound table: fresh records, sharing clips rendered once per process.</summary>
    public static Sound[] CreateTable()
    {
        var clips = Clips.Value;
        var table = new Sound[Recipes.Length];
        for (var i = 0; i < Recipes.Length; i++) table[i] = Recipes[i].ToSound(clips[i]);
        return table;
    }

    private static AudioClip[] RenderAll()
    {
        // Each recipe has its own noise seed and buffer, so they render side by side and the boot waits less.
        var clips = new AudioClip[Recipes.Length];
        Parallel.For(0, Recipes.Length, i => clips[i] = Recipes[i].Render());
        return clips;
    }
}
