/*
 * Drives the generic CoreInitializer with a service family declared here, to show that the engine
 * depends on its type arguments and facade rather than on the framework's own services.
 * BayKindAttribute marks the configurable kind, BayKindInitializer picks its class, and the engine
 * fills the static slots of BayFacade. The parts log each start and stop in one shared list, from
 * which the order is read. Types must be registered before the engine starts.
 */
using Arbolith;
using Arbolith.Data.Config;
using Arbolith.Initialization;
using Arbolith.Utils;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

/// <summary>The start-up engine driven by another family of services than the framework's own.</summary>
public class CoreInitializerTests
{
    public interface IBayService : ICoreServiceBase
    {
    }

    [AttributeUsage(AttributeTargets.Interface)]
    public sealed class BayKindAttribute : Attribute
    {
    }

    [BayKind]
    public interface IBayTool : IBayService
    {
    }

    public abstract class BayPart : IBayService
    {
        /// <summary>
        /// Shared by all parts and not cleared in the test, so the second comparison repeats the
        /// start entries before the stop entries.
        /// </summary>
        public static readonly List<string> Steps = [];

        public bool IsInitialized { get; private set; }

        public void Initialize()
        {
            Steps.Add("start " + GetType().Name);
            IsInitialized = true;
        }

        public void Deinitialize()
        {
            Steps.Add("stop " + GetType().Name);
            IsInitialized = false;
        }
    }

    /// <summary>
    /// Names the kind, not a class, so Lamp waits for whichever tool the initializer picks.
    /// </summary>
    [RequiredServices(typeof(IBayTool))]
    public sealed class Lamp : BayPart
    {
    }

    public sealed class Wrench : BayPart, IBayTool
    {
    }

    public sealed class Spanner : BayPart, IBayTool
    {
    }

    /// <summary>Picks the tool by a rule of its own instead of by the configuration.</summary>
    public sealed class BayKindInitializer(Type serviceIdentifyingType, PropertyTree? config) : TypeConfigurableCoreServiceInitializer<IBayService>(serviceIdentifyingType, config)
    {
        public override Type TypeDefiningAttributeType => typeof(BayKindAttribute);

        /// <summary>
        /// Ignores the configuration handed to the constructor; the empty one used below could not
        /// name a class anyway.
        /// </summary>
        public override Type? ResolveServiceType() => typeof(Spanner);
    }

    public static class BayFacade
    {
        public static Config? Config { get; set; }

        public static IBayTool? Tool { get; set; }
    }

    [Fact]
    public void Another_family_starts_with_its_own_kinds_and_slots_and_stops_in_reverse() => FreshGame.Run(typeof(CoreInitializerTests), nameof(OtherFamily));

    public static void OtherFamily()
    {
        // Test classes are not in the registry unless they are put there.
        ReflectionUtility.Register(typeof(IBayTool), typeof(Lamp), typeof(Wrench), typeof(Spanner));
        FrameworkBoot.Prepare("{}");
        var engine = new CoreInitializer<IBayService, BayKindInitializer, BayKindAttribute>(typeof(BayFacade));
        bool? result = null;
        engine.Initialize(r => result = r);
        Assert.True(result);
        // The configurable kind's own rule chose the spanner; the wrench, being a tool, is left out.
        Assert.IsType<Spanner>(BayFacade.Tool);
        Assert.NotNull(BayFacade.Config);
        Assert.Same(BayFacade.Tool, engine.GetService<IBayTool>());
        Assert.Null(engine.GetService<Wrench>());
        // Lamp was registered before Spanner, so this order comes from its requirement and not
        // from registration.
        Assert.Equal(["start Spanner", "start Lamp"], BayPart.Steps);

        var stopped = 0;
        // Stopping runs the start order backwards, so that Lamp ends while the tool it requires is
        // still up.
        engine.Deinitialize(false, () => stopped++);
        Assert.Equal(1, stopped);
        Assert.Equal(["start Spanner", "start Lamp", "stop Lamp", "stop Spanner"], BayPart.Steps);
        Assert.Null(BayFacade.Config);
        Assert.False(engine.IsInitialized);
    }
}
