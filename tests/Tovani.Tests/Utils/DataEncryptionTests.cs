using CsCheck;
using Tovani.Utils;
using static Tovani.Utils.DataEncryption;

namespace Tovani.Tests.Utils;

public sealed class DataEncryptionTests
{
    [Fact]
    public void Any_bytes_come_back() => Gen.Byte.Array[1, 200].Sample(data => Assert.Equal(data, Decrypt(Encrypt(data))));

    [Fact]
    public void A_stream_gives_the_same_text_however_it_is_fed() => Gen.Byte.Array[1, 10_000].Array[1, 5].Sample(chunks =>
    {
        using var text = new MemoryStream();
        using (var stream = Encrypting(text)) Array.ForEach(chunks, chunk => stream.Write(chunk));
        Assert.Equal(Encrypt([.. chunks.SelectMany(chunk => chunk)]), System.Text.Encoding.ASCII.GetString(text.ToArray()));
    });

    [Fact]
    public void The_text_is_the_prefix_and_the_data_under_the_repeated_key_of_the_build()
    {
        var key = Convert.FromHexString(BuildSettings.Read(typeof(DataEncryption).Assembly, "SaveScramblingKey"));

        Assert.Equal("ENCRYPTED_V1:" + Convert.ToBase64String([.. key, key[0]]), Encrypt(new byte[33]));
        Assert.Equal(("", ""), (Encrypt(null), Encrypt([])));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("encrypted_v1:AAAA", null)]
    [InlineData("ENCRYPTED_V1:A*AA", null)]
    [InlineData("ENCRYPTED_V1:AAAAA", null)]
    [InlineData("ENCRYPTED_V1:", 0)]
    [InlineData("ENCRYPTED_V1:AA AA\r\nAA==\n", 4)]
    public void Bad_text_gives_null(string? text, int? length) => Assert.Equal(length, Decrypt(text)?.Length);

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(" \n{", false, true)]
    [InlineData("[{", false, false)]
    [InlineData("ENCRYPTED_V1:{", true, false)]
    public void The_two_formats_are_told_apart(string? text, bool scrambled, bool json) =>
        Assert.Equal((scrambled, json), (IsEncrypted(text), IsJsonFormat(text)));
}
