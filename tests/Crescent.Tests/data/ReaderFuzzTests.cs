using System.Text;

/// <summary>Damaged inputs never throw out of the readers; each gives its defined fallback.</summary>
public class ReaderFuzzTests
{
    private static readonly FileCipher Cipher = new("TestPhrase-14c", "TestSalt10");

    private static IEnumerable<byte[]> Damaged(byte[] good, int seed)
    {
        var rnd = new Random(seed);
        for (int cut = 0; cut < good.Length; cut += Math.Max(1, good.Length / 40)) yield return good[..cut];
        for (int i = 0; i < 60; i++)
        {
            var flipped = (byte[])good.Clone();
            int at = rnd.Next(flipped.Length);
            flipped[at] ^= (byte)(1 << rnd.Next(8));
            yield return flipped;
        }
        yield return new byte[good.Length];
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void DamagedEnvelopesFallBackToTheBackupOrFail(bool compress, bool encrypt)
    {
        using var dir = new TempDir();
        string path = dir.File("player.data");
        var good = new PlayerGeneralInfo { cl = 7, pn = "fuzz" };
        LocalFileStore.Save(path, good, compress, encrypt, 1, false, Cipher, out _);
        byte[] bytes = File.ReadAllBytes(path);
        int n = 0;
        foreach (var damaged in Damaged(bytes, 17))
        {
            File.WriteAllBytes(path, damaged);
            var outcome = LocalFileStore.Load<PlayerGeneralInfo>(path, Cipher);
            if (outcome.success) Assert.NotNull(outcome.data);
            else Assert.Equal(FileReadResult.corrupt, outcome.fileresult);
            n++;
        }
        Assert.True(n > 50);
    }

    [Fact]
    public void DamagedCsvTextsNeverThrow()
    {
        string text = "path,data\r\n\"Tables/Const\",\"" + Convert.ToBase64String(Encoding.UTF8.GetBytes("id,amount\n\"bundleVersion\",3")) + "\"\r\nx,\"\"\"y\"\"\"\r\n";
        byte[] good = Encoding.UTF8.GetBytes(text);
        foreach (var damaged in Damaged(good, 5))
        {
            string s = Encoding.UTF8.GetString(damaged);
            var main = CSVUtillity.GetCSVArray<CSVMain>(s);
            Kit.Utilites.MainTableUtillity.GetDataFomCSVMain<CSVConstData>("Tables/Const", main);
        }
    }
}
