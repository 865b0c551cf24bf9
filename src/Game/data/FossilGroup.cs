/// <summary>The family a fossil belongs to; the number names its group term "fossil_group_{n}".</summary>
public enum FossilGroup
{
    NONE = 0,
    THEROPODA = 1,
    ORNITHOPODA = 2,
    THYREOPHORA = 3,
    MARGINOCEPHALIA = 4,
    PTEROSAURIA = 5,
    SAUROPODOMORPHA = 6,
    MARINE_LIFE = 11,
    OTHERS = 99,
}
