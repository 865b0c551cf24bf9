/// <summary>How a walker's legs stand: a runner's bent legs, upright columns, or a sprawler's legs out to the side.</summary>
internal enum LegStyle { Runner, Column, Sprawl }
