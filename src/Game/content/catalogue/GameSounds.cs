using Skyline.Engine.Audio;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Catalogue;

/// <summary>
/// Every sound the game plays, made in code. Each recipe renders a short clip, normalised just under full scale;
/// the table gives each its volume and pitch ranges: hits and shots vary a lot so repeats do not sound canned,
/// menu sounds a little, and melodies not at all in pitch so they stay in tune.
/// </summary>
public static partial class GameSounds
{
    /// <summary>The sounds the menu library carries as well.</summary>
    public static readonly IReadOnlyList<string> MenuNames = new[] { nameof(ButtonClick), nameof(ButtonContinue), nameof(PositiveButtonClick), nameof(MenuPopUp) };

    private static readonly SoundRecipe[] Recipes =
    {
        new(nameof(BasicPunch), BasicPunch, 0.55f, 0.75f, 0.9f, 1.15f),
        new(nameof(BossBattleSwoosh), BossBattleSwoosh, 0.6f, 0.75f, 1f, 1.05f),
        new(nameof(ButtonClick), ButtonClick, 0.45f, 0.6f, 0.95f, 1.08f),
        new(nameof(ButtonContinue), ButtonContinue, 0.5f, 0.62f, 1f, 1.03f),
        new(nameof(CashSound), CashSound, 0.55f, 0.7f, 1f, 1.05f),
        new(nameof(ChestOpen), ChestOpen, 0.6f, 0.72f, 1f, 1f),
        new(nameof(CoinLerp), CoinLerp, 0.42f, 0.6f, 1f, 1.3f),
        new(nameof(CollectKey), CollectKey, 0.55f, 0.7f, 1f, 1.05f),
        new(nameof(CriticalPunch), CriticalPunch, 0.65f, 0.82f, 0.95f, 1.1f),
        new(nameof(CrowdCheer), CrowdCheer, 0.5f, 0.65f, 0.95f, 1.05f),
        new(nameof(DroneExplosion), DroneExplosion, 0.6f, 0.8f, 0.85f, 1.1f),
        new(nameof(DronePowerUp), DronePowerUp, 0.55f, 0.7f, 1f, 1.05f),
        new(nameof(DroneShoot), DroneShoot, 0.35f, 0.55f, 0.9f, 1.2f),
        new(nameof(FinalEnemyPunch), FinalEnemyPunch, 0.75f, 0.9f, 0.95f, 1.05f),
        new(nameof(HumanoidEnemyPunch), HumanoidEnemyPunch, 0.5f, 0.72f, 0.9f, 1.2f),
        new(nameof(LargeRobotPunch), LargeRobotPunch, 0.6f, 0.78f, 0.85f, 1.05f),
        new(nameof(MenuPopUp), MenuPopUp, 0.45f, 0.6f, 0.95f, 1.1f),
        new(nameof(PlayerDamage), PlayerDamage, 0.55f, 0.72f, 0.9f, 1.1f),
        new(nameof(PlayerLoose), PlayerLoose, 0.6f, 0.7f, 1f, 1f),
        new(nameof(PositiveButtonClick), PositiveButtonClick, 0.5f, 0.62f, 1f, 1.04f),
        new(nameof(RocketExplosion), RocketExplosion, 0.65f, 0.85f, 0.85f, 1.05f),
        new(nameof(SmallRobotPunch), SmallRobotPunch, 0.45f, 0.68f, 1f, 1.3f),
        new(nameof(UpgradeLarge), UpgradeLarge, 0.6f, 0.72f, 1f, 1f),
        new(nameof(UpgradeSmall), UpgradeSmall, 0.5f, 0.65f, 1f, 1.1f),
        new(nameof(WallContact), WallContact, 0.35f, 0.55f, 0.9f, 1.2f),
        new(nameof(WebMiss), WebMiss, 0.35f, 0.45f, 0.97f, 1.03f),
        new(nameof(WebShoot), WebShoot, 0.4f, 0.6f, 0.9f, 1.2f),
        new(nameof(WinJingle), WinJingle, 0.62f, 0.72f, 1f, 1f),
        new(nameof(WinScreenAppears), WinScreenAppears, 0.55f, 0.7f, 1f, 1f),
    };

    public static IReadOnlyList<SoundRecipe> All => Recipes;

    public static IEnumerable<string> Names => Recipes.Select(r => r.Name);

    // Clips never change once made and every recipe always makes the same clip, so one rendering serves every
    // boot of the process (tests boot the game hundreds of times).
    private static readonly Lazy<AudioClip[]> Clips = new(RenderAll);

    /// <summary>The game's sound table: fresh records, sharing clips rendered once per process.</summary>
    /// <summary>
    /// Starts rendering the clips on other threads, so that a window opening meanwhile does not wait for them: the
    /// boot takes them when it needs them, waiting only for what is left.
    /// </summary>
    public static void RenderAhead() => ThreadPool.UnsafeQueueUserWorkItem(_ => _ = Clips.Value, null);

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
