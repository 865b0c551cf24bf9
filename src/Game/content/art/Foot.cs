/// <summary>How a generated limb ends.</summary>
internal enum Foot { Claws, Hoof, Pillar, Hand, Bird }
