public partial class GameFieldInfo
{
    // the undo log gives these their fields
    public partial class UserActCardInfo { }

    public partial class UserActComboInfo { }

    public partial class UserActStarInfo { }

    public partial class UserActCoinsInfo { }

    public partial class UserActChipsInfo { }

    public partial class UserActPlusCardInfo { }

    public partial class UserActPlusWildCardInfo { }

    public partial class UserActChainCountInfo { }

    public partial class UserActChainCardCountInfo { }

    public partial class UserActModInfo { }
}
