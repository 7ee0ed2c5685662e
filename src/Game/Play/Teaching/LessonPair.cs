using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Play.Teaching;

/// <summary>Two neighbouring chain balls of one colour: the point between them, the angle of the line through them (radians about z) and their colour.</summary>
public readonly record struct LessonPair(Vector3 Middle, float Angle, Color Colour);
