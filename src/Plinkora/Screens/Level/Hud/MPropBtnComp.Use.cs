namespace Plinkora.Screens.Level;

// A press: the booster comes from the stock or is bought, acts on the playfield, and is reported.
public sealed partial class MPropBtnComp
{
    /// <summary>The game time for which a booster that can be repeated ignores presses.</summary>
    private const float RestSeconds = 0.5f;

    private static GamingScene? gamingScene => GamingScene.Current;

    private static int? LevelInPlay => gamingScene?.blockMgr?.precentLevel;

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
        // A click passes through the closing pause screen, whose restart may be yet to come.
        if (gamingScene is not { IsInPlay: true } scene || PlayFreeze.IsFrozen)
            return;
        var fromStock = HasInventory();
        if (!fromStock && !MM.Archive().CheckCanCostCurrency(_data.price))
        {
            ShowMoneyNoEnoughTips(_data.price);
            return;
        }
        if (attempt?.Invoke(scene) == false)
            return;

        if (!fromStock)
            Buy();
        effect?.Invoke(scene);
        if (fromStock)
            TraceOne(stock: MM.Archive().AddPropBtnCount(-1, Key), used: true);
        InformUseProp(Key - ChangeBlocks, isStillAble);
        if (!fromStock)
            K.Panel<MGamePanel>()
                ?.costCompList.Add(new MCostCoinsComponent(_data.price, recttransform!, isRemove: true));
    }

    /// <summary>The booster is spent at once, so it passes through the stock only in the trace.</summary>
    private void Buy()
    {
        var balance = MM.Archive().ReduceCurrency(_data.price);
        SendOstrelT0G(Traces.Text(_data.price), Traces.Text(balance));
        TraceOne(stock: 1, used: false);
        TraceOne(stock: 0, used: true);
        MGAEvent.SinkProp(_data.price, Traces.Text(Key));
    }

    private void InformUseProp(int index, bool isStillAble)
    {
        MGAEvent.DSUseProp(Traces.Text(Key));
        gamingScene?.OnUseProp(index);
        SetInteractable(false);
        MM.MTaskModule().GetTask<MUsePropTask>()?.AddTaskProcess(1);
        if (isStillAble)
            K.CallBackModule().AddCallBack(RestSeconds, _ => SetInteractable(true));
    }

    /// <summary>The shop is the same whatever the cost.</summary>
    private static void ShowMoneyNoEnoughTips(int cost)
    {
        MShopPanel.Visit(K.Panel<MGamePanel>(), ShopEntrance.Booster, LevelInPlay);
        MGAEvent.DSShop("PopUp");
    }

    private void TraceOne(int stock, bool used) =>
        SendOstrelT0H(Traces.Text(Key), "1", Traces.Text(stock), Traces.Flag(used));

    private static void SendOstrelT0H(string I, string C, string A, string O) =>
        Traces.Booster(BoosterSource.Play, LevelInPlay, I, C, A, O);

    private static void SendOstrelT0G(string C, string A) =>
        Traces.Diamonds(DiamondSource.BoosterBought, LevelInPlay, C, A, spent: true);
}
