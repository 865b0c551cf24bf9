/*
 * Lets a caller hold back a background scene switch while SceneSwitcher.Step sets its progress and
 * finishes it.
 */
namespace Stratum.Engine;

public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string name) => SceneName = name;

    public string SceneName { get; }
    public bool AllowSceneActivation { get; set; } = true;

    internal void SetProgress(float p) => Progress = p;
}
