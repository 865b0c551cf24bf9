/*
 * Checks that a component reads its object's tag through ObjectTag and CompareTag, even when it
 * declares a Tag of its own.
 */
using Stratum.Engine;

namespace Stratum.Engine.Tests.Core;

public sealed class ObjectTagTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    sealed class Numbered : ScriptBehaviour
    {
        public int Tag;
    }

    [Fact]
    public void AComponentReadsItsObjectsTagAndMayKeepATagOfItsOwn()
    {
        var go = new GameObject("a") { Tag = Camera.MainCameraTag };
        var numbered = go.AddComponent<Numbered>();
        numbered.Tag = 7;
        Assert.Equal(Camera.MainCameraTag, numbered.ObjectTag);
        Assert.True(numbered.CompareTag(Camera.MainCameraTag));
        Assert.Equal(7, numbered.Tag);
        // The tag is changed after the component was added, so ObjectTag must read the object's
        // present value.
        go.Tag = "Untagged";
        Assert.Equal("Untagged", numbered.ObjectTag);
    }
}
