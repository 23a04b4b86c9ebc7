/*
 * Parses small JSON tables through TextTable.Parse and checks that rows come back in order with
 * their texts untouched, while a malformed table throws from the parse itself.
 */
using System.Runtime.Serialization;

namespace Ambervane.Game.Tests.Localization;

public sealed class TablesTests
{
    private const string Row = """{"key":"a","zh":"甲","zh_TW":"乙","en":" A\n"}""";

    [Fact]
    public void Rows_keep_their_order_their_blanks_and_the_case_of_their_keys()
    {
        // The keys A and a must stay two rows, the extra note member is ignored, and empty texts
        // are accepted.
        var table = TextTable.Parse($$"""[{"en":"","note":1,"zh_TW":"","zh":"","key":"A"},{{Row}}]""").TbLocalization;

        Assert.Equal([table["A"], table["a"]], table.DataList);
        Assert.Equal("{ key:a,zh:甲,zhTW:乙,en: A\n,}", table.Get("a").ToString());
        Assert.Null(table.GetOrDefault("b"));
        Assert.Throws<KeyNotFoundException>(() => table["b"]);
    }

    /// <summary>
    /// The last case fails differently because each of its rows is well formed and just the key
    /// repeats.
    /// </summary>
    [Theory]
    [InlineData("[1]", typeof(SerializationException))]
    [InlineData(Row, typeof(SerializationException))]
    [InlineData("""[{"key":"a","zh":"","zh_TW":7,"en":""}]""", typeof(SerializationException))]
    [InlineData("""[{"key":"a","zh":"","zh_TW":""}]""", typeof(SerializationException))]
    [InlineData($"[{Row},{Row}]", typeof(ArgumentException))]
    public void A_malformed_table_is_never_handed_out(string json, Type failure) => Assert.Throws(failure, () => TextTable.Parse(json));
}
