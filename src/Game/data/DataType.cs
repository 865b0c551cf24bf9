/// <summary>Where a load or save goes: the device's own store, or a cloud copy held in the cloud list.</summary>
public enum DataType
{
    BASE = 0,
    CLOUD = 1,
}
