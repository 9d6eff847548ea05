namespace Plinkora.Screens.Common;

/// <summary>Shows what has been granted. The caller stores it in the archive first.</summary>
public static class Rewards
{
    public static void Show(MStaffArgs reward) => K.Panel<MGetStaffPanel>()?.ShowGetStaffs(reward);

    public static void ShowDiamonds(int count) => Show(MStaffArgs.GetNormalCurrencyStaffArgs(count));

    public static void ShowBooster(int key) => Show(MStaffArgs.GetPropStaffArgs(key));

    public static void ShowSkin(int key) =>
        K.UIModule().OpenPanel<MAdwardPanel>(false, null, new AdwardTipsArgs(EGiftType.Ball, key));
}
