/// <summary>A quad-tree cell: its level, its Morton number within the level and its linear index in the tree.</summary>
public readonly record struct Morton(int L, int I, int M);
