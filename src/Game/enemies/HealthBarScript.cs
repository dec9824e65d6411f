using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Enemies;

/// <summary>A three-segment test bar that follows its target; the key "Z" knocks off a segment. No shipped scene carries it (enemies show their bars through their health); a scene for trying bars would.</summary>
public sealed class HealthBarScript : Component
{
    public static readonly Colour Wounded = new(230, 50, 50);

    public SceneObject? target;
    public Vector3 offSet;
    public int totalHealth = 3;
    public Image? firstFill;
    public Image? secondFill;

    protected override void Update()
    {
        if (target is { IsAlive: true }) Transform.Position = target.Transform.Position + offSet;
        if (!Input.GetKeyDown(Engine.Key.Z)) return;
        totalHealth--;
        // From 3, the first press gives 2: the first fill goes and the second shows in the wounded
        // colour.
        if (totalHealth == 2)
        {
            if (firstFill is not null) firstFill.Enabled = false;
            if (secondFill is null) return;
            secondFill.Enabled = true;
            secondFill.Colour = Wounded;
        }
        else if (totalHealth < 2)
        {
            // The next press gives 1 and clears both; later ones count on past zero with the same
            // result.
            if (firstFill is not null) firstFill.Enabled = false;
            if (secondFill is not null) secondFill.Enabled = false;
        }
    }
}
