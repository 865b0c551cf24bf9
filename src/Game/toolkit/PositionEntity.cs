/// <summary>One frame of a drag: the pointer's movement in world units and the frame's length in seconds.</summary>
public readonly record struct PositionEntity(Vector2 Position, float Delta);
