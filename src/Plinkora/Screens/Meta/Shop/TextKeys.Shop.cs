/*
 * Adds the shop's numeric text ids to the shared TextKeys class, for lookup through
 * KTools.GetLanguageText.
 */
namespace Plinkora.Tables;

public static partial class TextKeys
{
    public const int ShopTitle = 102001;
    public const int SkinsTab = 102007;
    public const int DiamondsTab = 102008;
    public const int SkinInUse = 102015;
    public const int SkinOwned = 102016;
    public const int WhatDiamondsBuy = 102101;
}
