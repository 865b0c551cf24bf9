namespace Stratum.Engine;

/// <summary>
/// A component that can be switched off. Switching it off stops its per-frame steps
/// (and, for engine behaviours, what they do each frame); it does not stop its routines.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    /// <summary>True between OnEnable and OnDisable: enabled and its object active in the hierarchy.</summary>
    internal bool EnabledActive;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            var owner = Owner;
            if (owner == null || IsDestroyed || !owner.ActiveInHierarchy || !Awoken) return;
            // Switched off during its own Awake it was never on, so there is nothing to switch off.
            if (value) { if (!EnabledActive) Lifecycle.Enable(this); }
            else if (EnabledActive) Lifecycle.Disable(this);
        }
    }

    public bool IsActiveAndEnabled => EnabledActive;

    internal void SetEnabledSilently(bool value) => enabled = value;

    internal override bool IsSwitchedOn => enabled;
}
