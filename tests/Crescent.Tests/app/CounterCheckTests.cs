/// <summary>
/// CounterCheck.ShownNumber reads the first number in a counter's text: "1 020 300" gives 1020300,
/// digits inside colour tags are skipped, and -1 means that no number was found.
/// </summary>
public class CounterCheckTests
{
    [Theory]
    [InlineData("1,020", 1020)]
    [InlineData("1\u00A0020", 1020)]
    [InlineData("1 020 300", 1020300)]
    [InlineData("7", 7)]
    [InlineData("<color=#B4C3D7>3</color>/<color=#3CF4FF>10</color>", 3)]
    [InlineData("<color=#3CF4FF>12/10</color>", 12)]
    [InlineData("+40 coins", 40)]
    [InlineData("", -1)]
    [InlineData("<color=#3CF4FF></color>", -1)]
    public void A_counter_shows_its_first_number_with_its_groups_joined_and_its_markup_skipped(string text, int shown)
        => Assert.Equal(shown, CounterCheck.ShownNumber(text));
}
