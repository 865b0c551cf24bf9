/// <summary>The ornament on top of a skull.</summary>
internal enum SkullCrest { None, Double, NasalHorn, Tube, Hatchet, Spike, Unicorn, Casque, Back, Antler, Sail, Bump, Arch }
