using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>Sways its object around a centre, so masked content visibly moves under its mask.</summary>
internal sealed class DemoDrifter : ScriptBehaviour
{
    Vector3 centre;
    Vector2 reach;
    float speed;

    public void Set(Vector3 centre, Vector2 reach, float cyclesPerSecond)
    {
        this.centre = centre;
        this.reach = reach;
        speed = cyclesPerSecond * MathF.Tau;
    }

    protected override void Update()
    {
        float t = Time.Elapsed * speed;
        Transform.Position = centre + new Vector3(reach.X * MathF.Sin(t), reach.Y * MathF.Sin(2f * t), 0f);
    }
}
