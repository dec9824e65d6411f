namespace Skyline.Game.UI;

/// <summary>The easing of the UI animations.</summary>
internal static class UiEasing
{
    /// <summary>3t² − 2t³ of t clamped to [0, 1].</summary>
    public static float Smoothstep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Distance between two scales or positions looking only at x and y.</summary>
    public static float PlanarDistance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        new System.Numerics.Vector2(a.X - b.X, a.Y - b.Y).Length();
}
