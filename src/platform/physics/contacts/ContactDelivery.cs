namespace Ropeburn.Platform.Physics;

/// <summary>
/// Calls the trigger and collision hooks of the actors on a collider's object and, when the collider sits
/// below its rigid body, on the body's object too. A throwing hook is logged and the others still run.
/// </summary>
internal static class ContactDelivery
{
    private static readonly List<Actor> Scratch = [];
    private static bool busy;

    public static void Trigger(Collider self, Collider other, ContactPhase phase)
    {
        // A side that is gone still lets the other know that it left.
        if (!Live(self) || (!Live(other) && phase != ContactPhase.Exit))
            return;
        var list = Take();
        try
        {
            Gather(self, list);
            for (var i = 0; i < list.Count; i++)
            {
                var a = list[i];
                if (!a.IsActiveAndEnabled)
                    continue;
                try
                {
                    switch (phase)
                    {
                        case ContactPhase.Enter: a.OnTriggerEnter(other); break;
                        case ContactPhase.Stay: a.OnTriggerStay(other); break;
                        default: a.OnTriggerExit(other); break;
                    }
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, $"trigger {phase} of {a.GetType().Name} on '{a.SceneObject.Name}'");
                }
            }
        }
        finally
        {
            Give(list);
        }
    }

    public static void Collision(Collider self, Collision collision, ContactPhase phase)
    {
        if (!Live(self))
            return;
        var list = Take();
        try
        {
            Gather(self, list);
            for (var i = 0; i < list.Count; i++)
            {
                var a = list[i];
                if (!a.IsActiveAndEnabled)
                    continue;
                try
                {
                    switch (phase)
                    {
                        case ContactPhase.Enter: a.OnCollisionEnter(collision); break;
                        case ContactPhase.Stay: a.OnCollisionStay(collision); break;
                        default: a.OnCollisionExit(collision); break;
                    }
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, $"collision {phase} of {a.GetType().Name} on '{a.SceneObject.Name}'");
                }
            }
        }
        finally
        {
            Give(list);
        }
    }

    private static bool Live(Collider c) => !c.IsDestroyed && c.IsAttached && !c.SceneObject.IsDestroyed;

    private static void Gather(Collider self, List<Actor> list)
    {
        self.SceneObject.GetComponents(list);
        var body = self.Owner;
        if (body is not null && body.SceneObject != self.SceneObject && !body.IsDestroyed)
            body.SceneObject.GetComponents(list);
    }

    // A hook may step the world again; the nested delivery then gets a list of its own.
    private static List<Actor> Take()
    {
        if (busy)
            return [];
        busy = true;
        Scratch.Clear();
        return Scratch;
    }

    private static void Give(List<Actor> list)
    {
        list.Clear();
        if (ReferenceEquals(list, Scratch))
            busy = false;
    }
}
