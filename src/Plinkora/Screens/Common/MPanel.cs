namespace Plinkora.Screens.Common;

/// <summary>How much of the screen a panel covers.</summary>
public enum MPanelType
{
    Full,
    Middle,
    Top,
    down,
}

/// <summary>The base of the game's screens: sets its texts on every open, and answers the back key.</summary>
public partial class MPanel(
    string templateName,
    MPanelType panelType = MPanelType.Full,
    int fixDepth = KPanel.DynamicDepth
) : KPanel(templateName, fixDepth)
{
    public MPanel(string templateName, int fixDepth)
        : this(templateName, MPanelType.Full, fixDepth) { }

    public MPanelType panelType { get; } = panelType;

    /// <summary>An override calls this first.</summary>
    public override void Open(bool direct, object[] args)
    {
        sceneobject?.Active = true;
        base.Open(direct, args);
        UpdateLanguage();
    }

    public override void Closed()
    {
        base.Closed();
        sceneobject?.Active = false;
    }

    public override void DoDestroy()
    {
        sceneobject?.Active = true;
        base.DoDestroy();
    }

    /// <summary>Sets the panel's texts from the Text table.</summary>
    public virtual void UpdateLanguage() { }

    /// <summary>What the back key does while this is the top panel and has finished opening.</summary>
    public virtual void OnPressBack()
    {
        if (K.logEnable)
            Log.Info($"响应返回事件按钮的panel是 {templateName}");
    }

    /// <summary>The argument record of a dialog that has nothing to show without one.</summary>
    protected T? RecordOrClose<T>(object[] args)
        where T : class
    {
        if (args is [T record, ..])
            return record;
        Log.Error($"{templateName} was opened without its {typeof(T).Name}.");
        K.UIModule().ClosePanel(this, direct: true);
        return null;
    }
}
