/// <summary>The shield behind a horned dinosaur's skull.</summary>
internal enum SkullFrill { None, Solid, Windowed, Hooked, Spiked, Bossed }
