/// <summary>
/// An <see cref="ObjectBase"/> driven by the animator of its object. Clips that end with an
/// animation event calling <see cref="AnimEnded"/> tell the listeners of <see cref="OnEnded"/>.
/// </summary>
public class ObjectAnimator : ObjectBase
{
    Animator? _animator;

    public event Action<ObjectAnimator>? OnEnded;

    public Animator? Animator
    {
        get
        {
            if (_animator == null || _animator.IsDestroyed) _animator = GetComponent<Animator>();
            return _animator;
        }
    }

    /// <summary>Called by animation events at the end of a clip, never by code.</summary>
    public void AnimEnded() => OnEnded?.Invoke(this);
}
