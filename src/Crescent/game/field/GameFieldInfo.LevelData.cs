public partial class GameFieldInfo
{
    public const float DefaultCardWidth = 175, DefaultCardHeight = 255, DefaultCamSize = 800;

    /// <summary>A new record of the model's current cards.</summary>
    public GameWrapData GetData()
    {
        CheckCardHandExists();
        var data = new GameWrapData
        {
            st = special_type,
            cw = card_width,
            ch = card_heigth,
            cs = cam_size,
            ise = is_start_expa ? 1 : 0,
            sec = start_expa_count,
            carr = new CellData[cardarr.Count],
            tarr = originaltipsdata,
        };
        for (int i = 0; i < cardarr.Count; i++) data.carr[i] = ToCellData(cardarr[i]!);
        return data;
    }

    private static CellData ToCellData(Cell card) => new()
    {
        id = card.card_id,
        s = (int)card.suit,
        c = (int)card.card,
        ch = (int)card.changer,
        pl = (int)card.place,
        m = (int)card.modifier,
        ms = (int)card.modifier_suit,
        ms1 = (int)card.modifier_suit_1,
        ms2 = (int)card.modifier_suit_2,
        ms3 = (int)card.modifier_suit_3,
        mo = card.is_open ? 1 : 0,
        x = card.x,
        y = card.y,
        a = card.angle,
        d = card.depth,
    };

    public void CreateEmptyField()
    {
        Init(DefaultCardWidth, DefaultCardHeight, DefaultCamSize);
        last_card_id = 1;
        AddCard(1, 0, 0, 0).place = StartCardPlace.field;
        var second = AddCard(2, 150, 0, 0);
        second.place = StartCardPlace.field;
        second.depth = 1;
        var handPos = GetHandCardPos();
        AddCard(3, handPos.X, handPos.Y, 0).place = StartCardPlace.hand;
        for (int i = 0; i < 15; i++)
        {
            var pos = GetDeckCardPos(i);
            var deck = AddCard(4 + i, pos.X, pos.Y, 0);
            deck.place = StartCardPlace.add_deck;
            deck.depth = max_deck_card - i + 1;
        }
        last_card_id = 18;
        originaltipsdata = [];
        PrepareComboInfo();
        originaldata = GetData();
    }

    public void DataToOriginal(FieldMode mode)
    {
        originaldata = GetData();
        CreateField(originaldata, mode);
    }

    public void GetOriginalData()
    {
        if (originaldata == null)
        {
            ModelLog.Error("[FieldInfo] GetOriginalData original data is null");
            return;
        }
        CreateField(originaldata, FieldMode.edit);
    }

    public void SetEditorTipsData(GameTipsWrapData[] steps) => originaltipsdata = steps ?? [];

    public GameTipsWrapData[] GetTipsArr() => originaltipsdata;
}
