namespace Kavrin;

/// <summary>The kinds of asset that the user interface loads.</summary>
public enum EUIAsset
{
    Panel,
    UIFont,
    Component,
    Atlas,
    UIEffect,
    Texture,
}

/// <summary>Owns every panel for the whole run, and is the only way to show, hide or stack them.</summary>
public partial class KUIModule : KModule
{
    /// <summary>The child of the entry's node whose canvas, scaler and camera every panel copies.</summary>
    public const string TemplateCanvasName = "Canvas";

    /// <summary>The built-in controller of panels whose template has none.</summary>
    public const string DefaultControllerPath = "UIAnimation/default/panel_ctl";

    public KUIModule()
    {
        templetCanvas = KEntry.instance?.Node.FindChild(TemplateCanvasName)?.Get<Canvas>();
        if (templetCanvas is null)
            Log.Error("缺少UI系统的Canvas组件!");
        templetCanvasScale = templetCanvas?.Node.Get<CanvasScaler>();

        templetCamera = templetCanvas?.Camera;
        if (templetCamera is null)
            Log.Error("缺少UI系统的模板相机");
        templetCamera?.CullingMask = 0;

        defaultAnimatorController = BuiltIn.Load<AnimatorController>(DefaultControllerPath);
    }

    /// <summary>Raised for every state change of every registered panel.</summary>
    public event Action<KPanel, EPanelState>? onPanelStateChange;

    public Canvas? templetCanvas { get; }

    public CanvasScaler? templetCanvasScale { get; }

    public Camera? templetCamera { get; }

    public AnimatorController? defaultAnimatorController { get; }

    public float templetUIScale => ScaleOf(templetCanvasScale);

    public bool enableUI
    {
        get => templetCamera is { Enabled: true };
        set => templetCamera?.Enabled = value;
    }

    public override void Initialize()
    {
        base.Initialize();
        AddLogic(new KFirstLoadingPanel(), replaceParent: true);
        AddLogic(new KOtherLoadingPanel(), replaceParent: true);
    }

    public override bool AddLogic(KLogic? logic, bool replaceParent = false)
    {
        if (!base.AddLogic(logic, replaceParent))
            return false;
        if (logic is KPanel added)
            added.onPanelStateChange += (panel, state) => onPanelStateChange?.Invoke(panel, state);
        return true;
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        _waitOpenCallBackListDict.RunDue();
        _waitClosedCallBackListDict.RunDue();
    }

    public override void DoDestroy()
    {
        ClosePanel([], except: true);
        base.DoDestroy();
    }

    /// <summary>The registered panel of that type, or else of the first type derived from it.</summary>
    public T? GetPanel<T>()
        where T : KPanel => GetLogic<T>();

    public KPanel? GetPanel(Type? t) => t is null ? null : GetLogic(t) as KPanel;

    public void PreLoadAllPanel()
    {
        foreach (var panel in allLogicList.OfType<KPanel>())
            panel.PreLoad();
    }

    public bool IsTouchOrMouseOnUI(Vector2 screenPosition) => PointerRouter.HitTest(screenPosition) is not null;

    /// <summary>A texture's name carries its own extension; the other kinds are templates.</summary>
    public virtual string GetUIAssetShortPath(string assetName, EUIAsset assetType)
    {
        var path = assetType switch
        {
            EUIAsset.Panel => $"Assets/KPanels/{assetName}.template",
            EUIAsset.Component => $"Assets/KComponents/{assetName}.template",
            EUIAsset.Atlas => $"Assets/KAtlases/{assetName}.template",
            EUIAsset.UIEffect => $"Assets/KEffects/{assetName}.template",
            EUIAsset.Texture => $"Assets/K2DTextures/{assetName}",
            _ => null,
        };
        if (path is null)
            Log.Error($"未支持的类型={assetType}");
        return $"{KTools.GetAssetPathPrefix(EProject.Resources)}/{path}".ToLowerInvariant();
    }

    internal static float ScaleOf(CanvasScaler? scaler)
    {
        if (scaler is null)
            return 1;
        var ratio = Display.Size / scaler.ReferenceResolution;
        return float.Lerp(ratio.X, ratio.Y, scaler.Match);
    }

    internal void RenewPreloads()
    {
        foreach (var panel in allLogicList.OfType<KPanel>())
            panel.RenewPreload();
    }
}
