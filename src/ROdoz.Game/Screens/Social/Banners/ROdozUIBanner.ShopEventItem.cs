namespace ROdoz.Game.Screens;

partial class ROdozUIBanner
{
    /// <summary>One page of a banner, and the place that a tap on it leads to.</summary>
    public sealed class ShopEventItem
    {
        const int WebPage = 1;
        const int PlaceInGame = 2;

        readonly GdBannerOption option;

        public ShopEventItem(SceneObject page, GdBannerOption row)
        {
            (Page, option, page.Active) = (page, row, true);
            var localised = LocalizationManager.GT_Banner(row.FileName);
            page.Require<Sprite>().Frame = ROdozResourceManager.LoadSpriteFromAtlasBanner(localised == "" ? row.FileName : localised);
            page.OnClick(LeadsSomewhere ? _ => _OnClick() : null);
        }

        enum Landing
        {
            HeroDraw = 3,
            PremiumShop = 4,
            EventDungeon = 5,
            JewelDungeon = 6,
            Dimension = 7,
            BossDungeon = 9,
        }

        public SceneObject Page { get; }

        public bool LeadsSomewhere => option.LandingPoint != "0";

        public static void OpenUIView(string landingPoint)
        {
            Sound.Play("Click");
            switch ((Landing)(int.TryParse(landingPoint, out var number) ? number : 0))
            {
                case Landing.HeroDraw:
                    Shell.Manager.Show<ROdozShop>(Kind.Shop)?.ShowHeroTab();
                    break;
                case Landing.PremiumShop:
                    Shell.Manager.Show<ROdozCategoryShop>(Kind.Shop_Item)?.StertMainCategory(MainTabType.PREMIUM);
                    break;
                case Landing.EventDungeon:
                    GoWorld(MainUIState.EventDungeon);
                    break;
                case Landing.JewelDungeon when Shell.RequireRank(GdSpecialDungeonSchedule.GetMinLv()):
                    MissionShortcuts.ChooseSpecialDungeon(SPDungeonType.Jewel);
                    GoWorld(MainUIState.SubStageJewel);
                    break;
                case Landing.Dimension:
                    ROdozDimensionUI.GetContents(OnDimensionListed);
                    break;
                case Landing.BossDungeon when Shell.RequireRank(MissionShortcuts.BossDungeonRank):
                    GoWorld(MainUIState.BossDungeon);
                    break;
            }
        }

        public void _OnClick()
        {
            if (option.LandingType == PlaceInGame)
                OpenUIView(option.LandingPoint);
            else if (option.LandingType == WebPage)
                Shell.Manager.WebViewShow(option.LandingPoint);
            else
                Log.Error($"type Error! {option.LandingType}");

            Shell.HideOpen(Kind.Obj_PopupAttendanceCheck);
            if (option.bannerType == (int)GdBannerOption.BannerOption.popup)
                Shell.Manager.Hide(Kind.Popup_EventBanner);
        }

        static void OnDimensionListed(bool hasContents)
        {
            if (hasContents)
                GoWorld(MainUIState.SubStageDimension);
        }

        static void GoWorld(MainUIState lobby)
        {
            Global.mainUIState = lobby;
            SceneManager.NextScene("World", "Loading", null, null, Global.gameMode);
        }
    }
}
