namespace Plinkora.Services;

/// <summary>Where diamonds came from or went, as the trace numbers it.</summary>
public enum DiamondSource
{
    ResultReward = 2,
    SkinBought = 3,
    BoosterBought = 4,
    LoginGift = 5,
    Task = 6,
    ShopVideo = 7,
    ThreeStarVideo = ShopVideo,
    LevelSkipped = 8,
    LoginGiftDoubled = 9,
    FirstRunGift = LoginGiftDoubled,
    ResultVideo = 10,
    DailyBonus = ResultVideo,
    FreeGift = 11,
}

/// <summary>Where a booster came from or went, as the trace numbers it.</summary>
public enum BoosterSource
{
    Play = 2,
    DailyBonus = 3,
    ExtraBallsVideo = 4,
    FreeGift = 6,
    BoosterVideo = FreeGift,
}

/// <summary>The video buttons, as the trace numbers them.</summary>
public enum VideoButton
{
    Shop = 1,
    ThreeStars = 3,
    ResultPressed = ThreeStars,
    Revive = 4,
    FreeBooster = 5,
    ExtraBalls = 6,
    ResultShown = 7,
    LoginGift = ResultShown,
    FreeGift = 8,
}
