/// <summary>One set of blitz questions. Card names hold tarot-card member names.</summary>
public class CSVSalonBlitz
{
    public int id;
    public int repa_reward;
    public int coins1_reward;
    public int coins2_reward;
    public int coins3_reward;
    /// <summary>
    /// The three questions differ in size: the first has two answer texts, the second three and the
    /// third four. Code that walks the answers needs a separate bound for each question, and unset
    /// texts are null.
    /// </summary>
    public string? card1name;
    public string? question1;
    public string? answer1_1;
    public string? answer1_2;
    public int answer1_n;
    public string? card2name;
    public string? question2;
    public string? answer2_1;
    public string? answer2_2;
    public string? answer2_3;
    public int answer2_n;
    public string? card3name;
    public string? question3;
    public string? answer3_1;
    public string? answer3_2;
    public string? answer3_3;
    public string? answer3_4;
    public int answer3_n;
}
