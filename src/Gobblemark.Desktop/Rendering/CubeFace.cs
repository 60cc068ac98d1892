using System.Numerics;

namespace Gobblemark.Desktop;

/// <summary>One face of a placed cube: its centre, half its two edges and its outward normal.</summary>
public readonly record struct CubeFace(Vector3 Centre, Vector3 HalfU, Vector3 HalfV, Vector3 Normal);
