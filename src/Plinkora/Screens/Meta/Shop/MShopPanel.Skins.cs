/*
 * Builds the shop's grid of skins and places the one marker that shows which skin is in use. A
 * cell calls SelectedItem when it is drawn as the skin in use or has just been chosen;
 * RefleshOtherSkins then redraws the showing cells, so that the former choice loses its colour.
 */
namespace Plinkora.Screens.Meta;

// The grid of skins, and the marker on the one in use.
public sealed partial class MShopPanel
{
    /// <summary>How far the marker's pivot lies above that of its cell.</summary>
    public const float MarkerRise = 75;

    public static readonly Vector2 SkinCellSize = new(180, 260);

    private const int _ballscolumnMax = 3;

    private static readonly Insets SkinCellPadding = new(15, 10, 15, 10);

    private readonly List<BallRowData> _ballRowDatas = [];
    private UIEndlessScrollV<MSkinComponent, BallRowData>? _ballsEndlessScrollV;

    public void SelectedItem(LayoutRect rect)
    {
        var marker = MV.selectskin_recttransform;
        // Placed last among its siblings, the marker is drawn over them.
        marker.Node.SiblingIndex = int.MaxValue;
        // A cell at y = -140 puts the marker at y = -65. Copying the position relies on both
        // sharing a parent and anchors.
        marker.AnchoredPosition = rect.AnchoredPosition + new Vector2(0, MarkerRise);
        (marker.Node.LocalRotation, marker.Node.LocalScale) = (0, Vector2.One);
        marker.Node.Active = true;
    }

    public void RefleshOtherSkins() => _ballsEndlessScrollV?.RefleshAllShowingItemsState();

    public void Deal2RefleshSkinItem() => RefleshOtherSkins();

    private void Deal2SkinScrollView()
    {
        // Filled only while empty, so the rows are never added twice; without the sheet the list
        // stays empty. A negative shopIndex keeps a skin out of the shop, and the rest are shown
        // in ascending order of it.
        if (_ballRowDatas.Count == 0 && K.SheetData<BallSheetData>() is { } skins)
        {
            _ballRowDatas.AddRange(
                skins.key2RowDataDict.Values.Where(skin => skin.shopIndex >= 0).OrderBy(skin => skin.shopIndex)
            );
        }

        var scroll = MV.skin_scrollrect;
        _ballsEndlessScrollV = new(
            scroll,
            scroll.Layout.Size.Y,
            _ballscolumnMax,
            SkinCellSize,
            SkinCellPadding,
            _ballRowDatas,
            isEndless: true,
            skin => new MSkinComponent(skin, scroll.Content),
            sortType: true
        );
    }
}
