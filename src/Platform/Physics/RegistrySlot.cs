namespace Tarnik.Platform;

/// <summary>Where an item keeps its place in a <see cref="Registry"/> list (-1 while it is in none).</summary>
internal delegate ref int RegistrySlot<in T>(T item);
