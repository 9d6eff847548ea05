namespace Plinkora.Screens.Level;

// A press: the booster comes from the stock or is bought, acts on the playfield, and is reported.
public sealed partial class MPropBtnComp
{
    /// <summary>The game time for which a booster that can be repeated ignores presses.</summary>
    private const float RestSeconds = 0.5f;

    private Action? ChooseAnOnClickEvent() =>
        Key switch
        {
            ChangeBlocks => OnChangeBlocks,
            CrashLowest => OnCrashLowest,
            CancelDown => OnCancelDown,
            ClickHitBlocks => OnClickHitBlocks,
            ClickAddTempBalls => OnClickAddTempBalls,
            ClickBackStep => OnClickBackStep,
            _ => null,
        };

    private void OnChangeBlocks() => Use(isStillAble: true, attempt: scene => scene.Deal2ChangeBlocksToBoomBlock());

    private void OnCrashLowest() =>
        Use(isStillAble: true, effect: scene => scene.Deal2CrashLowestRowBlock(_data.property));

    private void OnCancelDown() =>
        Use(isStillAble: false, effect: scene => scene.Deal2CancelDownAction(_data.property));

    private void OnClickHitBlocks() => Use(isStillAble: false, effect: scene => scene.Deal2HitAllBlock(_data.property));

    private void OnClickAddTempBalls() =>
        Use(isStillAble: false, attempt: scene => scene.Deal2AddTempBalls(_data.property, 1));

    private void OnClickBackStep() => Use(isStillAble: true, effect: scene => scene.Deal2CallBackProp());

    /// <param name="isStillAble">Whether the booster can be used again before the next shot.</param>
    /// <param name="attempt">The operation of a booster that the playfield may refuse, in which case it costs nothing.</param>
    /// <param name="effect">The operation of a booster that always works.</param>
    private void Use(bool isStillAble, Func<GamingScene, bool>? attempt = null, Action<GamingScene>? effect = null)
    {
        if (GamingScene.Current is not { IsInPlay: true, blockMgr.precentLevel: var level } scene)
            return;
        var fromStock = HasInventory();
        if (!fromStock && !MM.Archive().CheckCanCostCurrency(_data.price))
        {
            ShowMoneyNoEnoughTips(level);
            return;
        }
        if (attempt?.Invoke(scene) == false)
            return;

        if (!fromStock)
            Buy(level);
        effect?.Invoke(scene);
        if (fromStock)
            Traces.BoosterUsed(BoosterSource.Play, Key, 1, MM.Archive().AddPropBtnCount(-1, Key), level);
        InformUseProp(scene, isStillAble);
        if (!fromStock)
            K.Panel<MGamePanel>()
                ?.costCompList.Add(new MCostCoinsComponent(_data.price, recttransform!, isRemove: true));
    }

    /// <summary>The booster is spent at once, so it passes through the stock only in the trace.</summary>
    private void Buy(int level)
    {
        MM.Archive().ReduceCurrency(_data.price);
        Traces.DiamondsSpent(DiamondSource.BoosterBought, _data.price, level);
        Traces.BoosterGained(BoosterSource.Play, Key, 1, stock: 1, level);
        Traces.BoosterUsed(BoosterSource.Play, Key, 1, stock: 0, level);
        MGAEvent.SinkProp(_data.price, Traces.Text(Key));
    }

    private void InformUseProp(GamingScene scene, bool isStillAble)
    {
        MGAEvent.DSUseProp(Traces.Text(Key));
        scene.OnUseProp(Key - ChangeBlocks);
        SetInteractable(false);
        MM.MTaskModule().GetTask<MUsePropTask>()?.AddTaskProcess(1);
        if (isStillAble)
            K.CallBackModule().AddCallBack(RestSeconds, _ => SetInteractable(true));
    }

    private static void ShowMoneyNoEnoughTips(int level)
    {
        MShopPanel.Visit(ShopEntrance.Booster, level);
        MGAEvent.DSShop("PopUp");
    }
}
