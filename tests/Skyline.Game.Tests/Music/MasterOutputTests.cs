using Skyline.Engine.Audio;
using Skyline.Engine.Platform;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Music;
using Skyline.Game.Core;
using Skyline.Game.Tests.Bot;

namespace Skyline.Game.Tests.Music;

public sealed class MasterOutputTests
{
    /// <summary>
    /// Of levels 1 to 12 played by the bot on seed 1, the one whose loudest second is loudest: its win piles the last
    /// punch, the cheer and the jingle on a robot's fall and the music, about 1.55 times full scale summed raw.
    /// </summary>
    private const int BusiestLevel = 5;

    [Fact]
    public void The_master_output_of_the_busiest_levels_loudest_second_never_goes_over_full_scale()
    {
        using var stage = new BotStage(AdSettings.Off, (s, _) => s.levelTextNumber = s.levelIndex = BusiestLevel, seed: 1);
        Assert.True(stage.PlayUntil(() => GameStateManager.Instance is { gamePlaying: true }, 1f), stage.Pressed);
        var silent = AudioSystem.Current!.Silent!;
        silent.Clear();
        Assert.True(stage.PlayUntil(() => GameStateManager.Instance is { gameWin: true }, 3f), stage.Pressed);
        stage.Host.RunSeconds(3f);
        var clips = GameSounds.CreateTable().ToDictionary(s => s.name, s => s.clip!);
        var music = GameMusic.Recipe(GameMusic.ForLevel(BusiestLevel)).Render();

        var mix = new MasterMix(silent.Plays, clips, music, MusicDirector.MusicVolume, stage.Host.FrameDelta);

        var at = mix.LoudestSecond();
        var second = mix.Output.AsSpan(at, Math.Min(MasterMix.Rate, mix.Output.Length - at));
        var rawPeak = 0f;
        foreach (var s in mix.Raw.Slice(at, second.Length)) rawPeak = Math.Max(rawPeak, Math.Abs(s));
        foreach (var s in second) Assert.True(Math.Abs(s) <= 1f, $"the master output reaches {Math.Abs(s)} (the raw sum {rawPeak})");
        Assert.All(mix.Output, s => Assert.True(Math.Abs(s) <= PeakLimiter.Ceiling + 1e-6f));
    }
}
