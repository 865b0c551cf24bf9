namespace Stratum.Engine;

/// <summary>Why a tween is being moved along its timeline; decides which callbacks fire.</summary>
internal enum MoveKind
{
    /// <summary>A frame's update or a completion: every callback fires, loop by loop.</summary>
    Update,
    /// <summary>An explicit jump: OnStart, OnUpdate and OnComplete of the tween itself only.</summary>
    Goto,
    /// <summary>Repositioning by a sequence (rewinds, jumps): no callbacks at all.</summary>
    Silent,
}
