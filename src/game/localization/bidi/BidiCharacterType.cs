namespace Arbolith.Localization;

/// <summary>The bidirectional classes of the algorithm before isolates.</summary>
public enum BidiCharacterType : byte
{
    L = 0,
    LRE = 1,
    LRO = 2,
    R = 3,
    AL = 4,
    RLE = 5,
    RLO = 6,
    PDF = 7,
    EN = 8,
    ES = 9,
    ET = 10,
    AN = 11,
    CS = 12,
    NSM = 13,
    BN = 14,
    B = 15,
    S = 16,
    WS = 17,
    ON = 18,
}
