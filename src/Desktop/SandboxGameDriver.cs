using System.Collections;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// The driver of a scene over a museum of its own (<see cref="SandboxScene.StartGame{TDriver}"/>):
/// it takes the prepared museum into the game scene and plays its timeline once the main screen is up.
/// </summary>
internal abstract class SandboxGameDriver : ScriptBehaviour
{
    protected override void Start()
    {
        SceneManager.LoadScene(GameSceneBuilder.Name);
        StartCoroutine(Run());
    }

    IEnumerator Run()
    {
        yield return new WaitUntil(() => GameReference.Instance?.UI != null);
        yield return Timeline(GameReference.Instance!);
    }

    protected abstract IEnumerator Timeline(GameReference reference);
}
