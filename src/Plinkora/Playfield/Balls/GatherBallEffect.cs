namespace Plinkora.Playfield;

/// <summary>Balls in the player's skin flying in to the launch point, when temporary balls are added.</summary>
public class GatherBallEffect() : KEffect(Effects.GatherBalls)
{
    public const string _2DPATH = "bundle_resources/assets/k2dtextures/";

    private string _picname = "";
    private Drawable? _renderer;

    private string TexturePath => $"{_2DPATH}{_picname}.png";

    public override void DoDestroy()
    {
        // The material outlives the texture, and the next effect shares it.
        _renderer?.Material?.Texture = null;
        base.DoDestroy();
        if (_picname != "")
            K.Pool<KTexturePool>().UnLoadAsset(TexturePath);
        _picname = "";
    }

    protected override void InitSceneObject()
    {
        base.InitSceneObject();
        _renderer = _asyncSceneObject?.GetBelow<Drawable>();
        if (_renderer is null || K.SheetData<BallSheetData>().GetRowData(MM.Archive().PrecentBallKey) is not { } skin)
            return;
        _picname = Ball.PictureNameOf(skin);
        K.Pool<KTexturePool>().GetAsset(TexturePath, OnTextureLoaded);
    }

    private void OnTextureLoaded(string shortPath, EngineObject? asset, object[] args)
    {
        if (isDestroyed)
            return;
        if (asset is Texture texture)
            _renderer?.Material?.Texture = texture;
        else
            Log.Error("no texture error");
    }
}
