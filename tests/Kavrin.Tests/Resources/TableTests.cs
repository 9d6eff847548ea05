/*
 * Checks how data tables are loaded, looked up and logged, and how single cells are converted to
 * typed values. The lookup tests put a table in the package and call Start. The conversion tests
 * call the parsing methods of a bare sheet object directly and need no host.
 */
namespace Kavrin.Tests.Resources;

public sealed class TableTests : ResourceTest
{
    private readonly TextSheetData _cells = new();

    [Fact]
    public void Rows_keep_their_order_and_the_first_of_a_repeated_key_wins()
    {
        Package.AddTable<TextSheetData, TextRowData>(
            new() { key = 7, english = "first" },
            new() { key = 3 },
            new() { key = 7, english = "second" }
        );
        Start();

        var table = K.SheetData<TextSheetData>();
        Assert.Equal([7, 3], table.key2RowDataDict.Keys);
        Assert.Equal("first", table.GetRowData(7)!.english);
        // Key 0 and a lookup with tryGet fail silently; only the plain miss on 42 reaches the log
        // compared below.
        Assert.Null(table.GetRowData(0));
        Assert.Null(table.GetRowData(41, tryGet: true));
        Assert.Null(table.GetRowData(42));
        Assert.Equal(
            ["Kavrin.TextSheetData,数据表包含重复ID项目,ID 7", "can't fing id:42 in staticdata:Kavrin.TextSheetData"],
            Host.Log.Problems
        );
    }

    [Fact]
    public void A_table_is_found_by_class_base_class_and_name_until_it_is_unloaded()
    {
        Package.AddTable<TextSheetData, TextRowData>();
        Start();
        var pool = K.Pool<KSheetDataPool>();
        // The table must outlive a collection although nothing has asked for it yet.
        pool.GC();

        var table = pool.GetSheet<TextSheetData>();
        Assert.NotNull(table);
        Assert.Same(table, pool.GetSheet<KSheetData<TextRowData>>());
        // The lookup name is the lower-case one that AddTable gives the sheet.
        Assert.Same(table, pool.GetSheet<TextSheetData>("textsheetdata"));
        Assert.Null(pool.GetSheet<TextSheetData>("other"));

        pool.UnLoadAsset(table);
        // After unloading, K.SheetData logs the miss and hands back an empty table rather than
        // null, so callers can still read its rows.
        Assert.Empty(K.SheetData<TextSheetData>().rows);
        Assert.Equal(
            ["无法获取 Kavrin.TextSheetData 类型的数据表 other", "无法获取数据表 TextSheetData"],
            Host.Log.Problems
        );
    }

    /// <summary>
    /// Text must parse as the target type or the default results: "1.5" is no integer and 256 does
    /// not fit a byte, so both give 0. Numeric cells round half to even, so 2.5 becomes 2 and 3.5
    /// becomes 4. The text "false" counts as true; among these cells only "0" and null are false.
    /// </summary>
    [Theory]
    [InlineData(" -12 ", -12, 0, -12f, true)]
    [InlineData("256", 256, 0, 256f, true)]
    [InlineData("1.5", 0, 0, 1.5f, true)]
    [InlineData(2.5, 2, 2, 2.5f, true)]
    [InlineData(3.5, 4, 4, 3.5f, true)]
    [InlineData("false", 0, 0, 0f, true)]
    [InlineData("0", 0, 0, 0f, false)]
    [InlineData(null, 0, 0, 0f, false)]
    public void A_scalar_cell_gives_its_value_or_the_default(
        object? cell,
        int whole,
        byte small,
        float real,
        bool truth
    ) =>
        Assert.Equal(
            (whole, small, real, truth),
            (_cells.GetInt32(cell), _cells.GetByte(cell), _cells.GetFloat(cell), _cells.GetBoolean(cell))
        );

    [Fact]
    public void Compound_cells_skip_empty_pieces_and_default_missing_components()
    {
        // The empty piece is dropped, while the unreadable "x" keeps its place as 0.
        Assert.Equal([4, 5, 0], _cells.GetIntList("4|5||x", "|"));
        Assert.Equal(new Vector2(1.5f, 0), _cells.GetVector2("1.5", ","));
        Assert.Equal(Vector2.Zero, _cells.GetVector2("(1,2)", ","));
        // Channels are clamped to 0 to 255 and fractions are cut off, so 128.9 gives 128.
        Assert.Equal(new Color32(255, 0, 128), _cells.GetColor32("300,-5,128.9", ","));
        // Missing colour components default to 1, unlike vector components, which default to 0.
        Assert.Equal(new Color(0.5f, 1, 1), _cells.GetColor("0.5", ","));
        Assert.Equal(Color.White, _cells.GetColor("", ","));
        // Inside a vector an empty component holds its position: "1,,3" is (1, 0, 3), not (1, 3,
        // 0).
        Assert.Equal([new(1, 0, 3), new(4, 0, 0)], _cells.GetVector3List("1,,3;4", ";", ","));
        // The empty piece between the semicolons is skipped, but the lone comma is a piece of its
        // own and yields an empty inner list.
        Assert.Equal(
            [
                [1, 2],
                [3],
                [],
            ],
            _cells.GetIntListList("1,2;;3;,", ";", ",").Select(inner => inner.list)
        );
    }
}
