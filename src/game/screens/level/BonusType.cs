namespace Ropeburn.Screens;

/// <summary>The kinds of pre-duel bonus.</summary>
public enum BonusType
{
    AdditionalFuel = 0,
    EngineBoost = 1,
    EngineStabilization = 2,
    BiggerPrize = 3,
    StartNitro = 4,
}
