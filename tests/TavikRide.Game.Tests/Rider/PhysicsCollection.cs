namespace TavikRide.Game.Tests;

/// <summary>Physics keeps some library state static: its tests run one at a time.</summary>
[CollectionDefinition("physics", DisableParallelization = true)]
public sealed class PhysicsCollection { }
