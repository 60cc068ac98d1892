namespace Gobblemark.Engine;

/// <summary>A recorded world position of a trail and the scaled game time it was recorded at.</summary>
public readonly record struct TrailPoint(Vector3 position, float time);
