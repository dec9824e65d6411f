using Skyline.Engine;

namespace Skyline.Game.Tests.Level;

/// <summary>
/// Drives a real run from inside it: once the named level scene is up, each step runs when its frame (counted
/// from the level's first frame) comes. It survives scene loads, so it can be made before the game boots.
/// </summary>
internal sealed class LevelScript : Component
{
    public string scene = "LEVEL_1";
    public readonly List<(int Frame, Action Act)> steps = new();

    private int levelFrame = -1;

    protected override void Update()
    {
        if (SceneManager.ActiveScene.Name != scene) return;
        levelFrame++;
        foreach (var (frame, act) in steps)
            if (frame == levelFrame) act();
    }

    public static LevelScript Create(params (int Frame, Action Act)[] steps)
    {
        var obj = new SceneObject("Level script");
        var script = obj.AddComponent<LevelScript>();
        script.steps.AddRange(steps);
        obj.MarkPersistent();
        return script;
    }
}
