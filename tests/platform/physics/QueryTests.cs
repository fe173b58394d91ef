/*
 * Checks rays, sphere casts and overlap queries against scenes whose distances can be worked out
 * by hand. Most scenarios use the three walls from Walls, which differ in distance, layer and
 * trigger flag, so that one query can tell range, mask and trigger handling apart. Moving uses a
 * falling ball instead, to show that queries follow a body's current place.
 */
using System.Numerics;
using Ropeburn.Platform.Physics;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Physics;

using Physics = Ropeburn.Platform.Physics.Physics;

public class QueryTests
{
    /// <summary>Three walls across the x axis at 2, 4 and 6 m: solid on layer 0, a trigger, and solid on layer 5.</summary>
    private static void Walls()
    {
        Wall("Near", 2f, 0, trigger: false);
        Wall("Mist", 4f, 0, trigger: true);
        Wall("Far", 6f, 5, trigger: false);
    }

    private static void Wall(string name, float x, int layer, bool trigger)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(x, 0f, 0f);
        // The wall is 0.2 m thick, so its near face is 0.1 m before x: the one at 2 m is hit at
        // 1.9 m. It reaches 2 m up and down, which the sphere cast relies on.
        o.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 4f, 4f), IsTrigger = trigger });
    }

    [Fact]
    public void A_ray_finds_the_nearest_collider_in_its_mask_and_range() => FreshGame.Run(typeof(QueryTests), nameof(Rays));

    public static void Rays()
    {
        Walls();
        // The direction has length 2 on purpose: the distance must still come out as 1.9 in world
        // units, not as a multiple of the direction.
        Assert.True(Physics.Raycast(Vector3.Zero, new Vector3(2f, 0f, 0f), out var hit));
        Assert.Equal("Near", hit.Collider.Name);
        Assert.Equal(1.9f, hit.Distance, 3);
        Assert.Equal(new Vector3(1.9f, 0f, 0f), hit.Point);
        Assert.Equal(-1f, hit.Normal.X, 3);
        Assert.Null(hit.Rigidbody);

        // Three ways to miss: a range that ends before 1.9 m, a mask for a layer with no walls,
        // and a direction of zero length, which counts as no hit and not as an error.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, 1.5f));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, float.PositiveInfinity, layerMask: 1 << 7));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Zero));

        // Starts between the first and second walls, so Near is behind the ray. By default the
        // trigger Mist is hit. Ignoring triggers lets the ray through to Far on layer 5, and a
        // mask of 1, which is layer 0 alone, then leaves nothing.
        var past = new Vector3(2.5f, 0f, 0f);
        Assert.True(Physics.Raycast(past, Vector3.UnitX, out hit));
        Assert.Equal("Mist", hit.Collider.Name);
        Assert.True(Physics.Raycast(past, Vector3.UnitX, out hit, triggers: QueryTriggerInteraction.Ignore));
        Assert.Equal("Far", hit.Collider.Name);
        Assert.False(Physics.Raycast(past, Vector3.UnitX, out _, layerMask: 1, triggers: QueryTriggerInteraction.Ignore));
    }

    [Fact]
    public void All_hits_come_nearest_first_and_the_sphere_queries_see_what_a_ball_would() => FreshGame.Run(typeof(QueryTests), nameof(AllAndSpheres));

    public static void AllAndSpheres()
    {
        Walls();
        var all = Physics.RaycastAll(Vector3.Zero, Vector3.UnitX);
        Assert.Equal(["Near", "Mist", "Far"], all.Select(h => h.Collider.Name).ToArray());
        // Room for two of the three hits: the call fills the buffer, returns 2 and keeps the
        // nearest ones.
        var two = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, two));
        Assert.Equal("Mist", two[1].Collider.Name);

        // A ball of 0.5 m whose centre passes 0.3 m above the near wall catches its top edge; a ray there misses.
        Assert.True(Physics.SphereCast(new Vector3(0f, 2.3f, 0f), 0.5f, Vector3.UnitX, out var hit));
        Assert.Equal("Near", hit.Collider.Name);
        // The edge is at x = 1.9 and 0.3 m below the centre's path. With a radius of 0.5, contact
        // comes when the centre is 0.4 m short of it (0.3² + 0.4² = 0.5²), at 1.5 m.
        Assert.Equal(1.5f, hit.Distance, 2);
        Assert.False(Physics.Raycast(new Vector3(0f, 2.3f, 0f), Vector3.UnitX, 3f));

        // From x = 1.5 a radius of 0.5 reaches 2.0 and touches the face at 1.9, while 0.3 reaches
        // only 1.8.
        Assert.Equal(["Near"], Physics.OverlapSphere(new Vector3(1.5f, 0f, 0f), 0.5f).Select(c => c.Name).ToArray());
        Assert.Empty(Physics.OverlapSphere(new Vector3(1.5f, 0f, 0f), 0.3f));
        Assert.Equal(["Mist"], Physics.OverlapSphere(new Vector3(4f, 0f, 0f), 0.5f).Select(c => c.Name).ToArray());
        Assert.Empty(Physics.OverlapSphere(new Vector3(4f, 0f, 0f), 0.5f, triggers: QueryTriggerInteraction.Ignore));
    }

    [Fact]
    public void Queries_see_a_body_where_it_has_moved_to() => FreshGame.Run(typeof(QueryTests), nameof(Moving));

    public static void Moving()
    {
        var ball = Build.Ball(new Vector3(0f, 5f, 0f));
        // No step has run yet, so a new body must be open to queries at once. Its top is at 5.5 m,
        // which is 4.5 m below the ray's start.
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(ball, hit.Rigidbody);
        Assert.Equal(4.5f, hit.Distance, 3);
        Build.Steps(20);
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out hit));
        // Worked out from the body's own position after the fall, so the check does not depend on
        // how exactly the fall is integrated.
        Assert.Equal(10f - ball.Position.Y - 0.5f, hit.Distance, 3);
    }
}
