using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.Economy;

/// <summary>Punches the counter's coin bigger each time a flying coin lands on it, easing back in a few frames.</summary>
public sealed class CoinCounterBump : Component
{
    public const float Punch = 1.3f;
    private const float ReturnRate = 14f;

    public CoinsLerp? coinsLerp;

    protected override void OnEnable()
    {
        if (coinsLerp is not null) coinsLerp.coinArrived += Bump;
    }

    protected override void OnDisable()
    {
        if (coinsLerp is not null) coinsLerp.coinArrived -= Bump;
        Transform.LocalScale = Vector3.One;
    }

    public void Bump() => Transform.LocalScale = new Vector3(Punch);

    protected override void Update()
    {
        var over = Transform.LocalScale.X - 1f;
        if (over <= 0f) return;
        over *= MathF.Exp(-ReturnRate * Time.DeltaTime);
        Transform.LocalScale = new Vector3(over < 0.005f ? 1f : 1f + over);
    }
}
