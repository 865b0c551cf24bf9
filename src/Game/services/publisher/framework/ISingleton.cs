namespace Kestrix;

/// <summary>A single instance of the publisher's framework, told once when its creator has made it.</summary>
public interface ISingleton
{
    void OnSingletonInit();
}
