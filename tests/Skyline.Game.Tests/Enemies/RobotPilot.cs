using System.Numerics;
using Skyline.Engine.Graphics;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Enemies;

/// <summary>
/// Goes after robots the way a person does with one finger: when nothing stands between the hero and the nearest
/// robot it presses on the robot and holds until the punch lands; otherwise it swings to the wall or roof edge in
/// clear sight that is nearest to a spot just above that robot, and looks again.
/// </summary>
internal sealed class RobotPilot
{
    private const float SwingHoldSeconds = 1.2f;
    private const float ArrivedDistance = 1.5f;
    private const float HookHoldSeconds = 1.5f;
    private const float GapSeconds = 0.2f;
    private const float Step = 0.5f;

    /// <summary>The strip along the top of the screen, in pixels, that holds the level's title and buttons.</summary>
    private const float TopBand = 170f;
    private readonly List<LayoutBox> solids;
    private readonly float frameDelta;
    private int wait;
    private bool holding;
    private EnemyHealth? hooked;
    private int hookedHealth;
    private Vector3 anchorPoint;

    public RobotPilot(LevelLayout layout, float frameDelta)
    {
        solids = layout.Walls.Concat(layout.Rooftops).Where(b => b.Min.Z <= 0f && b.Max.Z >= 0f).ToList();
        this.frameDelta = frameDelta;
    }

    public Vector2 Pointer { get; private set; }

    public int Hooks { get; private set; }

    public int Swings { get; private set; }

    /// <summary>Why the finger last waited, for the report of a run that failed.</summary>
    public string Stuck { get; private set; } = "";

    /// <summary>What the finger does this frame: goes down (true), comes up (false) or stays as it is (null).</summary>
    public bool? Next(IReadOnlyList<Enemy> robots)
    {
        if (holding && hooked is not null && (hooked.currentHealth < hookedHealth || hooked.gettingHit)) wait = 0;
        // The line pulls the hero in: letting go once there keeps it from hanging on the anchor.
        if (holding && hooked is null && Vector3.Distance(Player.Instance!.zovareDuvRB!.Position, anchorPoint) < ArrivedDistance) wait = 0;
        if (wait-- > 0) return null;
        if (holding)
        {
            holding = false;
            hooked = null;
            wait = (int)(GapSeconds / frameDelta);
            return false;
        }
        if (ZovareduvController.Instance is { isAttacking: true }) {
            Stuck = "punching";
            return null;
        }
        var hero = Player.Instance!.zovareDuvRB!.Position;
        var target = robots.Where(r => !r.dead && r.enemyHealth is { initialised: true, gettingHit: false } && r.enemyChestRigidBody is not null)
            .OrderBy(r => Vector3.Distance(r.enemyChestRigidBody!.Position, hero)).FirstOrDefault();
        if (target is null) {
            Stuck = "no robot ready";
            return null;
        }
        var chest = target.enemyChestRigidBody!.Position;
        if (Clear(hero, chest) && OnScreen(chest, out var atRobot))
        {
            Pointer = atRobot;
            hooked = target.enemyHealth;
            hookedHealth = hooked!.currentHealth;
            Hooks++;
            return Press(HookHoldSeconds);
        }
        if (Anchor(hero, Goal(hero, chest)) is not var (anchor, at)) {
            Stuck = $"no line from {hero} towards {chest}";
            return null;
        }
        Pointer = anchor;
        anchorPoint = at;
        Swings++;
        return Press(SwingHoldSeconds);
    }

    private bool Press(float seconds)
    {
        holding = true;
        wait = (int)(seconds / frameDelta);
        return true;
    }

    /// <summary>
    /// Just above the robot; but from under the roof it stands on, first past the open end of that roof, as a
    /// person climbs round a ledge rather than into it.
    /// </summary>
    private Vector3 Goal(Vector3 hero, Vector3 chest)
    {
        var above = chest + new Vector3(0f, 2.5f, 0f);
        var ledge = solids.FirstOrDefault(b => hero.Y < b.Min.Y && Crosses(hero, chest, b));
        if (ledge is null) return above;
        var ends = new[] { new Vector3(ledge.Min.X - 1f, ledge.Max.Y + 1f, 0f), new Vector3(ledge.Max.X + 1f, ledge.Max.Y + 1f, 0f) };
        var open = ends.Where(e => solids.All(b => !Crosses(e, e with { Y = ledge.Min.Y - 1f }, b))).OrderBy(e => MathF.Abs(e.X - hero.X)).ToList();
        return open.Count > 0 ? open[0] : above;
    }

    /// <summary>The point on the edge of a wall or roof, seen from the hero with nothing in the way, nearest to the goal and best above it.</summary>
    private (Vector2 Screen, Vector3 World)? Anchor(Vector3 hero, Vector3 goal)
    {
        (Vector2, Vector3)? best = null;
        var bestDistance = float.MaxValue;
        foreach (var box in solids)
        foreach (var p in Edge(box))
        {
            // A line below the goal only pulls the hero down, and one behind it takes the hero away.
            var behind = MathF.Abs(goal.X - hero.X) > 1.5f && (p.X - hero.X) * (goal.X - hero.X) < 0f;
            var d = Vector3.Distance(p, goal) + (p.Y < goal.Y ? 4f : 0f) + (behind ? 10f : 0f);
            if (d >= bestDistance || Vector3.Distance(p, hero) < 1.5f) continue;
            var justShort = hero + (p - hero) * (1f - 0.05f / Vector3.Distance(p, hero));
            if (!Clear(hero, justShort) || !OnScreen(p, out var screen)) continue;
            bestDistance = d;
            best = (screen, p);
        }
        return best;
    }

    private static IEnumerable<Vector3> Edge(LayoutBox box)
    {
        for (var x = box.Min.X; x <= box.Max.X; x += Step)
        {
            yield return new Vector3(x, box.Min.Y, 0f);
            yield return new Vector3(x, box.Max.Y, 0f);
        }
        for (var y = box.Min.Y; y <= box.Max.Y; y += Step)
        {
            yield return new Vector3(box.Min.X, y, 0f);
            yield return new Vector3(box.Max.X, y, 0f);
        }
    }

    /// <summary>Whether the straight line between two points in the hero's plane misses every wall and roof.</summary>
    private bool Clear(Vector3 from, Vector3 to) => solids.All(box => !Crosses(from, to, box));

    private static bool Crosses(Vector3 from, Vector3 to, LayoutBox box)
    {
        var (enter, leave) = (0f, 1f);
        var d = to - from;
        foreach (var (o, v, lo, hi) in new[] { (from.X, d.X, box.Min.X, box.Max.X), (from.Y, d.Y, box.Min.Y, box.Max.Y) })
        {
            if (MathF.Abs(v) < 1e-6f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var (a, b) = ((lo - o) / v, (hi - o) / v);
            if (a > b) (a, b) = (b, a);
            enter = MathF.Max(enter, a);
            leave = MathF.Min(leave, b);
            if (enter > leave) return false;
        }
        return true;
    }

    private static bool OnScreen(Vector3 world, out Vector2 screen)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        screen = new Vector2(p.X, p.Y);
        return screen.Y > TopBand && screen.X > 0f && screen.X < Skyline.Engine.Screen.Width && screen.Y < Skyline.Engine.Screen.Height;
    }
}
