using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Skyline.Engine.Physics;

/// <summary>
/// The closest hit of a ray, skipping masked layers and (unless asked) triggers. A ray that starts inside a
/// collider does not hit that collider. The filters are made once so a cast allocates nothing.
/// </summary>
internal sealed class RaycastQuery
{
    private readonly DynamicTree.RayCastFilterPre acceptShape;
    private readonly DynamicTree.RayCastFilterPost acceptHit;
    private int mask;
    private bool hitTriggers;

    public RaycastQuery()
    {
        acceptShape = AcceptShape;
        acceptHit = AcceptHit;
    }

    public bool Cast(DynamicTree tree, Ray ray, float maxDistance, int layerMask, bool includeTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!(maxDistance > 0f)) return false;
        mask = layerMask;
        hitTriggers = includeTriggers;
        var origin = ray.Origin.ToJitter();
        var direction = ray.Direction.ToJitter();
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        var found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, direction, acceptShape, acceptHit, out proxy, out normal, out lambda)
            : tree.RayCast(origin, direction, maxDistance, acceptShape, acceptHit, out proxy, out normal, out lambda);
        if (!found || proxy is not IColliderProxy { Owner: var shape }) return false;
        hit = new RaycastHit(ray.GetPoint(lambda), normal.ToNumerics(), lambda, shape.Collider);
        return true;
    }

    private bool AcceptShape(IDynamicTreeProxy proxy) =>
        proxy is IColliderProxy { Owner: { Body: not null } shape } &&
        (mask & (1 << shape.Collider.SceneObject.Layer)) != 0 &&
        (hitTriggers || !shape.Collider.IsTrigger);

    private static bool AcceptHit(DynamicTree.RayCastResult result) => result.Lambda > 0f;
}
