namespace Tarvex.Host.Rendering;

/// <summary>A corner of a triangle.</summary>
/// <param name="Bone">The one bone that moves this vertex in a skinned mesh.</param>
/// <param name="Glow">How far the colour ignores the lights: 0 is fully lit, 255 shines by itself.</param>
/// <param name="NightGlow">Like <paramref name="Glow"/>, but only as far as the scene's lamps are on: windows, street lights.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, ByteColor Color, byte Bone = 0, byte Glow = 0, byte NightGlow = 0);
