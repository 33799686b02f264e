namespace ROdoz.Game.App;

/// <summary>The pages of the players' guide.</summary>
public enum WebViewType
{
    None,
    StrategyWeapon01,
    StrategyWeapon02,
    StrategyWeapon03,
    StrategyBossdungeon,
    StrategyEventdungeon,
    StrategyDailydungeon,
    StrategyDimension,
    StrategyIntrusion,
    StrategySkill,
    StrategyHeroenhance,
}

/// <summary>Makes the button on its object open a page of the guide.</summary>
public sealed class WebViewOpenBtn : Component
{
    /// <summary>The guide numbers its pages from 3, in the order of their types.</summary>
    const int PageNumberOffset = 2;

    public WebViewType type;

    string url = "";

    public void OpenWebView()
    {
        if (url != "")
            ROdozUIManager.Inst.WebViewShow(url, true);
    }

    protected override void OnStarted()
    {
        url = type == WebViewType.None ? Global.UrlNotice : Enum.IsDefined(type) ? $"{Global.UrlNotice}/{(int)type + PageNumberOffset}" : "";
        Object.Require<Button>().Clicked += OpenWebView;
    }
}
