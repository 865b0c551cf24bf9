/// <summary>What a skull has instead of front teeth.</summary>
internal enum SkullBeak { None, Hooked, Duck, Parrot, Pointed }
