using System.Runtime.CompilerServices;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;

namespace Vantrel.Engine.Physics;

/// <summary>Runs the physics step and its contact hooks inside every fixed step, after FixedUpdate.</summary>
internal sealed class PhysicsSystem : EngineSystem
{
    // The runtime's systems install themselves when the engine assembly loads; nothing else calls this.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => EngineSystems.Register(new PhysicsSystem());

    // Before other fixed-step systems, so they see this step's positions and contacts.
    internal override int order => -100;

    internal override void FixedStep() => PhysicsWorld.Step(Time.fixedDeltaTime);

    internal override void Reset() => PhysicsWorld.Reset();
}
