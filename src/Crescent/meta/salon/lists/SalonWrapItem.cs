/*
 * Builds one chat row by cloning a template and wiring the clone to its record. SetData stores the
 * record, TemplateOf picks the template, AddChild swaps the clone in as bodytr, and SetText fills
 * the text, price and tap handler found under that clone by child name. Whether a paid answer is
 * affordable is worked out from the player's held items each time it is asked, and it decides both
 * the template and the handler. Taps go to the SalonSeance window that is open at the moment of
 * the tap. SetSize and BlockButtons work on the body made by SetData.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Nodes;
using Kit.Utilites;
using SalonWrapContent;

/// <summary>
/// One row of a seance chat list: it instances the row template of its record's kind (client, owner,
/// narrator, answer prompt, answer, answer out of reach, chosen answer, card action) and fills it.
/// </summary>
public sealed class SalonWrapItem : Behaviour, ISalonBaseItem<NodeInfo>
{
    public SceneObject? narrator;
    public SceneObject? client;
    public SceneObject? owner;
    public SceneObject? button;
    public SceneObject? select;
    public SceneObject? answer;
    public SceneObject? answerDisabled;
    public SceneObject? answerSelected;
    public RectTransform? bodytr;
    public NodeInfo data;

    public NodeInfo GetData() => data;

    public void SetData(NodeInfo record)
    {
        // Has to precede TemplateOf: its affordability check reads the data field, not the record
        // passed in.
        data = record;
        var template = TemplateOf(record);
        // A kind without a template keeps whatever body the row already had, and its text and
        // handlers are not touched.
        if (template == null) return;
        AddChild(template);
        SetText();
    }

    private SceneObject? TemplateOf(in NodeInfo r)
    {
        // The selection flag outranks the type, so an answer prompt gets its own template whatever
        // node type the record carries.
        if (r.is_select) return select;
        return r.type switch
        {
            TextGraph.NodeType.speech_client => client,
            TextGraph.NodeType.speech_self => owner,
            TextGraph.NodeType.narrator => narrator,
            TextGraph.NodeType.question => IsNonResources() ? answerDisabled : answer,
            TextGraph.NodeType.action => button,
            TextGraph.NodeType.question_selected => answerSelected,
            _ => null,
        };
    }

    public void AddChild(SceneObject template)
    {
        // A row holds one body at a time, so refilling it destroys the earlier clone before the
        // new one is attached.
        if (bodytr != null) Destroy(bodytr.SceneObject);
        var copy = Instantiate(template, Transform, false);
        // The clone takes over the template's active state, so it is switched on here in case the
        // template is kept hidden.
        copy.SetActive(true);
        bodytr = copy.Transform as RectTransform;
    }

    /// <summary>A paid answer the player cannot pay.</summary>
    public bool IsNonResources()
    {
        if (data.item_pay == PlayerItemType.none) return false;
        var dataMgr = WorldModelLocator.GetInstance<DataMgr>() as DataMgr;
        // Holding exactly the price is enough: with a price of 3, 2 held is out of reach and 3
        // held is not. Without a data manager the held count is 0, so any positive price is out of
        // reach.
        return (dataMgr?.GetPlayerItemCount(data.item_pay) ?? 0) < data.count_pay;
    }

    public void SetText()
    {
        if (bodytr == null) return;
        if (!data.is_select && bodytr.Find("Text")?.SceneObject.GetComponent<Text>() is { } text)
            text.Content = LocalizationUtility.Get(data.key);
        if (data.is_select) return;
        switch (data.type)
        {
            case TextGraph.NodeType.question:
                if (IsNonResources()) SetDisabledQuestion();
                else SetEnabledQuestion();
                break;
            case TextGraph.NodeType.action:
                if (FindButton() is { } b)
                {
                    // Copied into locals so the tap reports the record this body was built for,
                    // even if data is replaced later.
                    var card = data.card_type;
                    string key = data.key ?? "";
                    b.AddSingleListener(() => OnActtionClick(card, key));
                }
                break;
            case TextGraph.NodeType.question_selected:
                // Only a chosen answer in phase 1 plays the shine; in other phases the row is
                // shown without it.
                if (data.phase_index == 1 && bodytr.Find("Button")?.SceneObject.GetComponent<Shine>() is { } shine)
                {
                    shine.Enabled = true;
                    shine.Play();
                }
                break;
        }
    }

    public void SetDisabledQuestion()
    {
        // The out-of-reach body takes its tap on the Back child, not on Button. The tap passes the
        // item kind and price to the seance instead of choosing the answer.
        if (bodytr?.Find("Back")?.SceneObject.GetComponent<Button>() is { } b)
        {
            var d = data;
            b.AddSingleListener(() => LiveSeance()?.OnLockedAnswerClick(d.item_pay, d.count_pay));
        }
        if (bodytr?.Find("Perk") is { } perk) SetQuestionPerk(perk);
    }

    public void SetEnabledQuestion()
    {
        if (FindButton() is { } b)
        {
            var d = data;
            b.AddSingleListener(() => OnQuestionClick(d.question_index, d.item_pay, d.count_pay, d.item_reward, d.count_reward));
        }
        if (bodytr?.Find("Perk") is { } perk) SetQuestionPerk(perk);
    }

    public void SetQuestionPerk(Transform perk)
    {
        var text = perk.Find("Text")?.SceneObject;
        var icon = perk.Find("Icon")?.SceneObject;
        // A free answer shows neither price nor icon.
        if (data.item_pay == PlayerItemType.none)
        {
            text?.SetActive(false);
            icon?.SetActive(false);
            return;
        }
        // With a price of 5, holding 7 shows 5, while holding 2 shows 2/5 with the 2 in red.
        if (text?.GetComponent<Text>() is { } label) label.Content = PriceText(data.item_pay, data.count_pay, HeldCount(data.item_pay));
        if (icon?.GetComponent<Image>() is { } img && PerkSpriteName(data.item_pay) is { } sprite && SalonArt.Get(sprite) is { } s) img.Sprite = s;
    }

    /// <summary>"{count}" when the player holds enough, else the held count in red before the price.</summary>
    public static string PriceText(PlayerItemType kind, int count, int held) =>
        kind == PlayerItemType.none ? "" :
        held >= count ? count.ToString() : string.Format("<color=red>{0}</color>/{1}", held, count);

    /// <summary>
    /// Null means the kind has no small icon here, and SetQuestionPerk then leaves the template's
    /// own picture in place.
    /// </summary>
    public static string? PerkSpriteName(PlayerItemType kind) => kind switch
    {
        PlayerItemType.cups => "cups_m",
        PlayerItemType.wands => "wands_m",
        PlayerItemType.sword => "swords_m",
        PlayerItemType.pentacles => "pentacles_m",
        _ => null,
    };

    private static int HeldCount(PlayerItemType kind) =>
        (WorldModelLocator.GetInstance<DataMgr>() as DataMgr)?.GetPlayerItemCount(kind) ?? 0;

    /// <summary>Puts the answer letter of the record's number on the image.</summary>
    public void SetQuestionAB(Image image)
    {
        // Numbers 0, 1 and 2 give a, b and c; any other number, not just 3, falls through to d.
        string name = data.question_index switch { 0 => "answer_a", 1 => "answer_b", 2 => "answer_c", _ => "answer_d" };
        if (SalonArt.Get(name) is { } s) image.Sprite = s;
    }

    private Button? FindButton() => bodytr?.Find("Button")?.SceneObject.GetComponent<Button>();

    public void OnQuestionClick(int port_index, PlayerItemType item_pay, int count_pay, PlayerItemType item_reward, int count_reward)
    {
        CDebug.LogFormat("salon seance: on question click index={0}", port_index);
        LiveSeance()?.OnQuestionClick(port_index, item_pay, count_pay, item_reward, count_reward);
    }

    public void OnActtionClick(SalonCards card_type, string key) => LiveSeance()?.OnActionClick(card_type, key);

    /// <summary>
    /// Looked up at each tap and not kept, so a tap after the seance window is gone finds null and
    /// does nothing.
    /// </summary>
    private static SalonSeance? LiveSeance() => (WorldModelLocator.GetInstance<WindowMgr>() as WindowMgr)?.GetWindowObj<SalonSeance>();

    public void SetSize(float height)
    {
        CDebug.LogFormat("salon seance: set size={0}", height);
        // The row's transform has to be a RectTransform, or this cast throws. Only the height
        // changes, on the row and its body alike; both keep their widths.
        var own = (RectTransform)Transform;
        own.SizeDelta = new Vector2(own.SizeDelta.X, height);
        if (bodytr != null) bodytr.SizeDelta = new Vector2(bodytr.SizeDelta.X, height);
    }

    /// <summary>Action rows and answers the player can pay stop taking taps; other rows stay as they are.</summary>
    public void BlockButtons()
    {
        // Affordability is checked again at this moment against the current item count, not
        // remembered from when the body was chosen.
        bool blocks = !data.is_select && (data.type == TextGraph.NodeType.action
            || (data.type == TextGraph.NodeType.question && !IsNonResources()));
        if (blocks && FindButton() is { } b) b.Interactable = false;
    }
}
