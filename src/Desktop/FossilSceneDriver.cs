using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>Turns the fossil hall's pages: one every <see cref="FossilScene.PageSeconds"/> seconds, or at a tap.</summary>
internal sealed class FossilSceneDriver : ScriptBehaviour
{
    public readonly List<GameObject> Pages = new();

    float _shown;

    public int Page { get; private set; }

    protected override void Update()
    {
        _shown += Time.DeltaTime;
        if (_shown >= FossilScene.PageSeconds || Input.GetMouseButtonDown(0)) Turn();
    }

    void Turn()
    {
        _shown = 0f;
        Pages[Page].SetActive(false);
        Page = (Page + 1) % Pages.Count;
        Pages[Page].SetActive(true);
    }
}
