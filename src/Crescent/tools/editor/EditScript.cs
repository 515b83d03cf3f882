/*
 * Runs a text script of editor commands against one GameFieldInfo. Run strips comments, splits a
 * line into words and hands them to Execute, which parses the operands and calls the field's
 * editing methods. A command fails either by returning an error text or by a FormatException from
 * the parsing helpers, and Run turns both into one message with the line number. A load or empty
 * command must succeed before any other command is accepted. Drag-like edits end in Release, which
 * settles depths and records the undo snapshot.
 */
using System.Globalization;

/// <summary>
/// A small command file for the editor operations: load a level or the empty field, apply
/// operations, save. One command per line; "#" starts a comment. See <see cref="Commands"/>.
/// </summary>
public sealed class EditScript
{
    public const string Commands = """
        load LEVEL             a level file, number or id in the levels folder, or reserve:N
        empty                  the empty field
        select ID...           select these cards
        select-box X1 Y1 X2 Y2 select the shown field cards the rectangle touches
        add X Y                a new field card, selected; prints its id
        move DX DY             drag the selection
        place ID X Y ANGLE DEPTH
        turn DEGREES           turn the selection about its centre
        spin DEGREES           turn each selected card about its own centre
        mirror-x | mirror-x-nocopy | mirror-y | mirror-y-nocopy | mirror-below STEP
        copy | delete | centre | depth-up | depth-down | depth-filter N
        suit ID SUIT | rank ID KIND | changer ID CHANGER | mod ID MODIFIER | mod-open ID 0|1 | mod-suit ID INDEX SUIT
        deck N                 replace the deck by N blank cards
        undo | redo | win
        combo coins200 | combo plus N | combo wild | combo jackpot
        check                  print the design and spacing messages
        print                  print the cards
        save NAME              save to {out}/Levels/NAME.json
        """;

    private readonly GameFieldInfo field;
    private readonly TextWriter output;
    private readonly string levelsFolder;
    private readonly Func<GameWrapData, string, string?> save;
    /// <summary>
    /// Set once load or empty has put a level in the field, and not cleared afterwards; a later
    /// failed load leaves the earlier level in place.
    /// </summary>
    private bool loaded;

    /// <param name="save">Saves a record under an id; returns an error text, or null on success.</param>
    public EditScript(GameFieldInfo field, TextWriter output, string levelsFolder, Func<GameWrapData, string, string?> save)
    {
        this.field = field;
        this.output = output;
        this.levelsFolder = levelsFolder;
        this.save = save;
    }

    /// <summary>Runs every line; stops at the first failing one and says which.</summary>
    public bool Run(IEnumerable<string> lines, out string error)
    {
        // Counts physical lines from 1, blank and comment lines included, so the number in the
        // error matches a text editor's.
        int n = 0;
        foreach (var raw in lines)
        {
            n++;
            // A "#" cuts the line wherever it stands, even inside a word, so a saved name cannot
            // contain one. "move 10 0 # right" leaves the words move, 10 and 0.
            int hash = raw.IndexOf('#');
            // The null separator splits on white space of any kind, which also drops a carriage
            // return left at the end of a line.
            var words = (hash >= 0 ? raw[..hash] : raw).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            string? failure;
            try
            {
                failure = Execute(words);
            }
            catch (FormatException e)
            {
                // Arg, Int, Float and Enum report bad operands by throwing FormatException. Other
                // exceptions are not caught here and leave Run.
                failure = e.Message;
            }
            if (failure != null)
            {
                error = string.Format(CultureInfo.InvariantCulture, "line {0}: {1}: {2}", n, raw.Trim(), failure);
                return false;
            }
        }
        error = "";
        return true;
    }

    /// <summary>
    /// Returns null when the command worked, otherwise the reason. Operands are parsed as the calls
    /// are made, so a bad later operand can stop a command after its first calls have run; edits
    /// made by then stay in the field.
    /// </summary>
    private string? Execute(string[] w)
    {
        string cmd = w[0];
        if (cmd == "load") return Load(Arg(w, 1));
        if (cmd == "empty")
        {
            field.CreateEmptyField();
            field.CreateField(field.originaldata, FieldMode.edit);
            loaded = true;
            return null;
        }
        // Checked before the command name is looked up, so a misspelt first command is also
        // answered with "no level loaded".
        if (!loaded) return "no level loaded";
        switch (cmd)
        {
            case "select":
                // Clearing first makes select replace the selection instead of adding to it;
                // without ids it leaves nothing selected.
                field.ClearCardSelected();
                field.AddSelectCard(w.Skip(1).Select(Int).ToArray());
                field.ShowSelected();
                field.AddSelectedMoveTop();
                return null;
            case "select-box":
                // Follows the steps of a drag: settle the depths, open a box one unit wide and
                // high at the first corner, stretch it to the second corner with the field's top
                // depth, then remove the box and keep the selection.
                field.CheckAllCardDepth();
                field.AddSelectBoxView(Float(Arg(w, 1)), Float(Arg(w, 2)), Float(Arg(w, 1)) + 1, Float(Arg(w, 2)) - 1);
                field.AddSelectBoxPosView(Float(Arg(w, 1)), Float(Arg(w, 2)), Float(Arg(w, 3)), Float(Arg(w, 4)), field.GetTotalTopDepth());
                field.ClearBoxSelectView();
                field.AddSelectedMoveTop();
                return null;
            case "add": return Add(Float(Arg(w, 1)), Float(Arg(w, 2)));
            case "move":
                field.AddSelectedMoveTop();
                // DX and DY are offsets from where the selected cards are, unlike place, which
                // gives one card its position, angle and depth outright.
                field.SetNewCardDeltaPosHover(Float(Arg(w, 1)), Float(Arg(w, 2)));
                return Release();
            case "place":
                field.SetEditCardPos(Int(Arg(w, 1)), Float(Arg(w, 2)), Float(Arg(w, 3)), Float(Arg(w, 4)), Int(Arg(w, 5)));
                return Release();
            case "turn":
                field.SetSelectedCardDeltaAngle(Float(Arg(w, 1)));
                return Release();
            case "spin":
                field.SetSelectedSingleCardDeltaAngle(Float(Arg(w, 1)));
                return Release();
            // The mirror, copy and delete cases call the field method alone and do not go through
            // Release, so no depth settling or snapshot is requested here.
            case "mirror-x": field.RotateByHorizont(); return null;
            case "mirror-x-nocopy": field.RotateByHorizontNocopy(); return null;
            case "mirror-y": field.RotateByVerticalCenter(); return null;
            case "mirror-y-nocopy": field.RotateByVerticalCenterNoCopy(); return null;
            case "mirror-below": field.RotateByVertical(Float(Arg(w, 1))); return null;
            case "copy": field.CopySelectedLocal(); return null;
            case "delete": field.RemoveSelectedCards(); return null;
            case "centre":
                field.SetAllCardCenter();
                return Release();
            case "depth-up":
                field.SetCardDepthUp();
                // The snapshot is asked for directly and not through Release, so CheckAllCardDepth
                // is not run over the depths just changed.
                field.AddEditorUndo();
                return null;
            case "depth-down":
                field.SetCardDepthDown();
                field.AddEditorUndo();
                return null;
            case "depth-filter": field.SetSelectedDepth(Int(Arg(w, 1))); return null;
            case "suit": field.SetEditCardSuit(Int(Arg(w, 1)), Enum<SuitType>(Arg(w, 2))); return null;
            case "rank": field.SetEditCardType(Int(Arg(w, 1)), Enum<CardType>(Arg(w, 2))); return null;
            case "changer": field.SetEditCardChanger(Int(Arg(w, 1)), Enum<CardChanger>(Arg(w, 2))); return null;
            case "mod": field.SetEditCardMod(Int(Arg(w, 1)), Enum<CardModifier>(Arg(w, 2))); return null;
            // Any whole number other than 0 opens the modifier; a word such as "true" is refused
            // by Int.
            case "mod-open": field.SetEditCardModOpen(Int(Arg(w, 1)), Int(Arg(w, 2)) != 0); return null;
            case "mod-suit": field.SetEditCardModSuit(Int(Arg(w, 1)), Int(Arg(w, 2)), Enum<SuitType>(Arg(w, 3))); return null;
            case "deck":
                field.CreateDeck(Int(Arg(w, 1)));
                // AddEditorUndo returns at once unless a change is pending, so the new deck is
                // marked as a change before the snapshot is asked for.
                field.editor.MarkChanged();
                field.AddEditorUndo();
                return null;
            case "undo": field.EditorUndo(); return null;
            case "redo": field.EditorRedo(); return null;
            case "win": field.SetEditLevelComplete(); return null;
            case "combo": return Combo(w);
            case "check":
                // Messages are output, not failures: the script carries on after a check that
                // finds something.
                foreach (var m in field.GetFieldErrorsStr(GameFieldInfo.CheckCardTypes)) output.WriteLine(m);
                foreach (var m in field.GetCheckErrorsString()) output.WriteLine(m);
                return null;
            case "print":
                Print();
                return null;
            // The error text from the save callback becomes this line's failure, so a refused save
            // stops the script.
            case "save": return save(field.GetData(), Arg(w, 1));
            default: return "unknown command";
        }
    }

    /// <summary>
    /// The field is touched after both the path and the record are good, so a level that cannot be
    /// found or read leaves the current one as it was.
    /// </summary>
    private string? Load(string level)
    {
        var path = LevelFileReader.ResolvePath(level, levelsFolder, out string error);
        var record = path == null ? null : LevelFileReader.Load(path, out error);
        if (record == null) return "level does not load: " + error;
        field.CreateField(record, FieldMode.edit);
        loaded = true;
        return null;
    }

    /// <summary>What the board does on the release of a press: settle the depths and record a snapshot.</summary>
    private string? Release()
    {
        // Depths are settled before the snapshot so that undo brings back the settled state. When
        // no change is pending AddEditorUndo records nothing, and a move that altered nothing
        // costs no undo step.
        field.CheckAllCardDepth();
        field.ClearBoxSelectView();
        field.AddEditorUndo();
        return null;
    }

    /// <summary>
    /// Creates the card, makes it a field card, then positions it and works out its depth before
    /// the views are prepared and it becomes the single selection. The closing Release records the
    /// whole addition as one snapshot. The printed id is what later commands such as place or suit
    /// need.
    /// </summary>
    private string? Add(float x, float y)
    {
        var card = field.AddCard(x, y, 0);
        card.place = StartCardPlace.field;
        field.GetAllCardsUp();
        field.SetNewCardPos(card.card_id, x, y);
        field.SetNewCardDeltaAngle(card.card_id, 0);
        field.CheckCardDepthRecursive(card);
        field.CheckAllCardDepth();
        field.ChackAllCardsUpView();
        field.PrepareViews(card);
        field.CreateEditorUpdateInfoView();
        field.SetSingleSelectCard(card.card_id);
        field.SetSingleSelectCardView(card.card_id);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "card {0} added", card.card_id));
        return Release();
    }

    /// <summary>
    /// The plus combo alone reads a further operand, the count. A missing combo name fails in Arg,
    /// an unknown one returns an error text.
    /// </summary>
    private string? Combo(string[] w)
    {
        switch (Arg(w, 1))
        {
            case "coins200": field.EditorCreateCoins200Combo(); return null;
            case "plus": field.EditorCreatePlusCardCombo(Int(Arg(w, 2))); return null;
            case "wild": field.EditorCreateWildCardCombo(); return null;
            case "jackpot": field.EditorCreateJackpotCombo(); return null;
            default: return "unknown combo";
        }
    }

    /// <summary>
    /// Lists the whole card list, deck and other places included, in list order. Coordinates and
    /// angle are rounded to at most two decimals: 12.5 prints as 12.5 and 3 as 3.
    /// </summary>
    private void Print()
    {
        for (int i = 0; i < field.cardarr.Count; i++)
        {
            var c = field.cardarr[i]!;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "#{0} {1} {2} {3} {4} at ({5:0.##}, {6:0.##}) angle {7:0.##} depth {8}{9}",
                c.card_id, c.place, c.card, c.suit, c.modifier, c.x, c.y, c.angle, c.depth, field.IsSelectedCard(c) ? " selected" : ""));
        }
    }

    /// <summary>
    /// Index 0 is the command word, so operands count from 1: "move 5" fails with "missing argument
    /// 2". Surplus words are not noticed.
    /// </summary>
    private static string Arg(string[] w, int i) => i < w.Length ? w[i] : throw new FormatException("missing argument " + i);

    /// <summary>
    /// Accepts digits with an optional leading sign; "1.5", "1,000" and values outside the int
    /// range are refused.
    /// </summary>
    private static int Int(string s) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : throw new FormatException("not a whole number: " + s);

    /// <summary>
    /// Exponents are allowed, so "1e2" is 100. The finite test refuses NaN and infinity, which
    /// TryParse accepts and which would spoil the card positions.
    /// </summary>
    private static float Float(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : throw new FormatException("not a number: " + s);

    /// <summary>
    /// TryParse also takes numbers, so the digit test refuses "3" and IsDefined refuses values with
    /// no named member. Names must match in case. Words are never empty here, which makes s[0]
    /// valid.
    /// </summary>
    private static T Enum<T>(string s) where T : struct, System.Enum
        => System.Enum.TryParse<T>(s, ignoreCase: false, out var v) && System.Enum.IsDefined(v) && !char.IsDigit(s[0]) ? v : throw new FormatException("unknown " + typeof(T).Name + ": " + s);
}
