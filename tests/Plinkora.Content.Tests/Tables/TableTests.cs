/*
 * Writes small CSV tables to a temporary folder, reads them through TableBundles and checks the
 * parsed rows or the exact error. Write puts a header and one good row before the row under test,
 * and Read picks the data type that goes with the table's name.
 */
using Kavrin;
using Plinkora.Content.Tables;
using Plinkora.Tables;

namespace Plinkora.Content.Tests.Tables;

public sealed class TableTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("plinkora-tables-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// In the row with "Hello, you" the unquoted comma splits one text in two, which makes 9 cells.
    /// With {n} in every language the placeholders agree, so the brace itself is reported, for the
    /// first text column.
    /// </summary>
    [Theory]
    [InlineData("Propbtn", "2,\"0,0\",12x,0,a,1", "\"12x\" is no value for price.")]
    [InlineData("Propbtn", "2,\"0,0\",,0,a,1", "\"\" is no value for price.")]
    [InlineData("Propbtn", "2,5,1,0,a,1", "\"5\" is no value for anrposition.")]
    [InlineData("Propbtn", "1,\"0,0\",1,0,a,1", "The key 1 is repeated.")]
    [InlineData("Propbtn", "2,\"0,0\",1,0,bundle_resources/gone,1", "There is no asset bundle_resources/gone.")]
    [InlineData("Text", "2,a,Hello, you,a,a,a,a,a", "The line has 9 cells, not 8.")]
    [InlineData("Text", "2,a,a,a,,a,a,a", "The russian text is missing.")]
    [InlineData("Text", "2,{0},{0},{0},{0},{1},{0},{0}", "The turkish text has other placeholders than the english.")]
    [InlineData("Text", "2,{0},{0},{0},{0},{0},{0},{0", "The french text has other placeholders than the english.")]
    [InlineData(
        "Text",
        "2,{n},{n},{n},{n},{n},{n},{n}",
        "The chinese text has a brace that belongs to no placeholder."
    )]
    public void A_faulty_row_fails_with_its_file_and_line(string table, string row, string fault)
    {
        var path = Write(table, row);

        Assert.Equal($"{path}:3: {fault}", Assert.Throws<ContentException>(() => Read(table)).Message);
    }

    [Fact]
    public void Texts_may_hold_commas_and_line_breaks_and_reorder_their_placeholders()
    {
        // The file holds a backslash and an n, which reading turns into a line break. The quotes
        // keep the comma inside the english cell.
        Write("Text", "2,{0}{1},\"{0},\\n{1}\",{1}{0},{0}{1},{0}{1},{0}{1},{0}{1}");

        var row = ((TextSheetData)Read("Text")).rows[^1];

        Assert.Equal((2, "{0},\n{1}", "{1}{0}"), (row.key, row.english, row.japanese));
    }

    /// <summary>
    /// The good row has key 1, which a row under test must avoid unless it means to repeat it.
    /// </summary>
    private string Write(string table, string row)
    {
        string[] start =
            table == "Text"
                ? ["key,chinese,english,japanese,russian,turkish,korean,french", "1,a,a,a,a,a,a,a"]
                : ["key,anrposition,price,property,picname,picdecr", "1,\"0,0\",1,0,a,1"];
        var path = Path.Combine(_folder.CreateSubdirectory("tables").FullName, table + ".csv");
        File.WriteAllLines(path, [.. start, row]);
        return path;
    }

    /// <summary>
    /// The set of known assets is empty, so bundle_resources/gone cannot be found, while the plain
    /// "a" in the good row passes.
    /// </summary>
    private Asset Read(string table) =>
        new TableBundles(_folder.FullName, new HashSet<string>()).Read(
            table == "Text" ? typeof(TextSheetData) : typeof(PropbtnSheetData)
        );
}
