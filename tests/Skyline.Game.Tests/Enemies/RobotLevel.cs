using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Enemies;

namespace Skyline.Game.Tests.Enemies;

/// <summary>A real level scene played with a chosen line-up, as if the level generator had picked it.</summary>
internal sealed class RobotLevel : IDisposable
{
    public RobotLevel(int level, params string[] lineUp)
        : this(level, _ => lineUp.ToList())
    {
    }

    /// <summary>A level whose line-up is made once the game is running, as the level generator makes it.</summary>
    public RobotLevel(int level, Func<HeadlessHost, List<string>> lineUp)
    {
        Game = new GameFixture();
        var persistent = PersistentWorldData.Instance!;
        persistent.levelTextNumber = level;
        persistent.currentWorldLevel = (level - 1) % 6 + 1;
        persistent.levelStructure = lineUp(Host);
        Host.LoadScene($"LEVEL_{level}");
        Host.RunFrames(2);
    }

    public GameFixture Game { get; }
    public HeadlessHost Host => Game.Host;

    public List<Enemy> Robots()
    {
        var found = new List<Enemy>();
        SceneObject.FindObjectsOfType(found);
        return found;
    }

    /// <summary>Runs until every robot of the line-up is set up.</summary>
    public List<Enemy> WaitForRobots(int count)
    {
        Assert.True(Host.RunUntil(() => Robots().Count(r => r.initiliased && r.enemyHealth is { initialised: true }) >= count, 300), "the robots never got ready");
        return Robots();
    }

    public void Play() => GameStateManager.Instance!.StartGameNormally();

    public void Dispose() => Game.Dispose();
}
