namespace Gobblemark.Engine;

/// <summary>One unit cube of a voxel mesh: its centre in the mesh's local space and its colour.</summary>
public readonly record struct Voxel(Vector3 position, Color color);
