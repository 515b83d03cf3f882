/*
 * Plays one seance graph as text, taking the answers from the command line instead of a player.
 * RunCommand parses the arguments, reads the graph and the localisation table, finds the client in
 * the seance rows and passes Walk a text lookup. Walk then steps the graph with NextNode, whose
 * position lives in the graph itself, so it expects a freshly read graph. The exit code is 2 for
 * bad arguments or an unknown language, and 1 for an unreadable graph or an answer that does not
 * exist.
 */
using System.Globalization;
using Crescent.Engine.Scene;
using Kit.Nodes;
using Kit.Nodes.TextNodes;

/// <summary>"seance-walk": walks a seance graph with chosen answers and prints the conversation in one language.</summary>
public static class SeanceWalkTool
{
    public const string Usage = "usage: crescent tool seance-walk NAME [--answers 0,1,...] [--lang EN|RU] [--content DIR]";
    public const string SelfKey = "seance_self_name";

    public static int RunCommand(string[] args, TextWriter output, TextWriter error)
    {
        string content = ResourceStore.FindDefaultContentRoot();
        string lang = "EN";
        string? name = null;
        var answers = new List<int>();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    output.WriteLine(Usage);
                    output.WriteLine("NAME is a graph of DIR/Twine; --answers gives the 0-based answer of each question in turn (0 once they run out)");
                    return 0;
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                case "--lang" when i + 1 < args.Length:
                    // Upper-cased because the language lookup is case-sensitive; "ru" becomes RU.
                    lang = args[++i].ToUpperInvariant();
                    break;
                case "--answers" when i + 1 < args.Length:
                    // Empty parts are dropped, so "0,,2" gives answers 0 and 2. Only the lower
                    // bound can be checked here; the upper one depends on the question and is
                    // tested in Walk.
                    foreach (var part in args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                    {
                        if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int a) || a < 0)
                        {
                            error.WriteLine($"seance-walk: \"{part}\" is no answer number");
                            return 2;
                        }
                        answers.Add(a);
                    }
                    break;
                default:
                    if (args[i].StartsWith('-') || name != null)
                    {
                        error.WriteLine(Usage);
                        return 2;
                    }
                    name = args[i];
                    break;
            }
        }
        if (name == null)
        {
            error.WriteLine(Usage);
            return 2;
        }
        var problems = new List<string>();
        var graph = SeanceGraphFiles.Read(content, name, problems);
        // Problems are printed even when the graph could be read; only a null graph stops the
        // command.
        foreach (var p in problems) error.WriteLine($"seance-walk: {name}: {p}");
        if (graph == null) return 1;
        var texts = LocalizationTexts.Load(content);
        // Checked up front, because the lookup below falls back to the key and an unknown language
        // would print nothing but keys.
        if (!texts.Languages.Contains(lang))
        {
            error.WriteLine($"seance-walk: the localisation table has no language {lang}");
            return 2;
        }
        // The first row naming the graph decides the client; without one, Walk prints "Client".
        string client = SeanceGraphFiles.SeanceRows(content).FirstOrDefault(r => r.seancename == name)?.persname ?? "";
        return Walk(graph, answers, key => texts.Get(lang, key) ?? key, client, name, output, error);
    }

    /// <summary>Prints the walk; 1 when an answer has no port, else 0.</summary>
    public static int Walk(TextGraph graph, IReadOnlyList<int> answers, Func<string, string> text, string client, string name, TextWriter output, TextWriter error)
    {
        string clientName = client.Length > 0 ? text(client) : "Client";
        string selfName = text(SelfKey);
        output.WriteLine($"== {name}: {clientName} ==");
        int asked = 0, port = 0;
        // The port chosen at a question takes effect in this call, on the step after it. It is
        // then reset to 0, so the choice does not carry over to the nodes that follow.
        while (graph.NextNode(out var node, out _, port))
        {
            port = 0;
            switch (node)
            {
                case SpeechClientNode s:
                    output.WriteLine($"{clientName} ({Face(s.emotion)}): {text(s.key)}");
                    break;
                case SpeechSelfNode s:
                    output.WriteLine($"{selfName}: {text(s.key)}");
                    break;
                case NarratorNode s:
                    output.WriteLine($"   * {text(s.key)} *");
                    break;
                case ActionNode a:
                    output.WriteLine($"   [{a.crad}] {text(a.key)}");
                    break;
                case QuestionNode q:
                    // With answers 1,0 the third question finds the list used up and takes answer
                    // 0.
                    port = asked < answers.Count ? answers[asked] : 0;
                    asked++;
                    for (int i = 0; i < q.questions.Length; i++)
                    {
                        var answer = q.questions[i];
                        string cost = answer.item_pay == PlayerItemType.none ? "" : $"  [{answer.count_pay} {answer.item_pay}]";
                        string reward = answer.item_reward == PlayerItemType.none ? "" : $"  [+{answer.count_reward} {answer.item_reward}]";
                        // Answers are shown counting from 1 while the option counts from 0, so
                        // choice 0 marks the line "1)".
                        output.WriteLine($"  {(i == port ? ">" : " ")} {i + 1}) {text(answer.key)}{cost}{reward}");
                    }
                    // Tested after the list is printed, so the available answers are visible
                    // beside the error. A question with no answers also stops here, as port 0 is
                    // already out of range.
                    if (port >= q.questions.Length)
                    {
                        error.WriteLine($"seance-walk: question {asked} ({q.name}) has no answer {port}");
                        return 1;
                    }
                    break;
                case EndNode:
                    output.WriteLine("== end ==");
                    break;
            }
        }
        return 0;
    }

    private static string Face(SalonEmotion emotion)
    {
        // Drops everything up to the first underscore: "anna_Sad" prints as "sad", and a name
        // without an underscore is kept whole in lower case.
        string s = emotion.ToString();
        int cut = s.IndexOf('_');
        return (cut >= 0 ? s[(cut + 1)..] : s).ToLowerInvariant();
    }
}
