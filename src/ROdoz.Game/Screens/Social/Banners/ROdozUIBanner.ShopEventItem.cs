/*
 * Ties one page object of a banner to its data row. The constructor loads the picture and connects
 * the tap; _OnClick then opens a web page or a place in the game, depending on the row's landing
 * type. OpenUIView is static and needs only the landing point, so it works without a banner.
 * Destinations in the world leave through GoWorld.
 */
namespace ROdoz.Game.Screens;

partial class ROdozUIBanner
{
    /// <summary>One page of a banner, and the place that a tap on it leads to.</summary>
    public sealed class ShopEventItem
    {
        const int WebPage = 1;
        const int PlaceInGame = 2;
        const string Nowhere = "0";

        public readonly Sprite? sprite;
        public readonly GdBannerOption option;

        public ShopEventItem(SceneObject page, GdBannerOption row)
        {
            (Page, option) = (page, row);
            var picture = page == null ? null : page.Find("Texture_Image");
            sprite = picture?.Get<Sprite>();
            if (sprite != null)
            {
                var localised = LocalizationManager.GT_Banner(row.FileName);
                // The row's own file name is the fallback when the language has no banner name for
                // it.
                sprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasBanner(string.IsNullOrEmpty(localised) ? row.FileName : localised);
            }

            // The page's own hit box is preferred, and the picture's serves when the page has
            // none. With neither, no tap is connected.
            var collider = page?.Get<HitBox>() ?? picture?.Get<HitBox>();
            if (collider == null)
                return;

            // A row with landing point "0" still shows its picture, but its hit box is switched
            // off.
            collider.Enabled = LeadsSomewhere;
            collider.Object.OnClick(_OnClick);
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

        public bool LeadsSomewhere => option.LandingPoint != Nowhere;

        /// <summary>Goes to the place that a landing point names; a point that is no number leads nowhere.</summary>
        public static void OpenUIView(string landingPoint)
        {
            Sound.Play("Click");
            // Text such as "abc" becomes 0, which matches no case, so only the click sound plays.
            switch ((Landing)(int.TryParse(landingPoint, out var number) ? number : 0))
            {
                case Landing.HeroDraw:
                    Shell.Manager.Show<ROdozShop>(Kind.Shop)?.ShowHeroTab();
                    break;
                case Landing.PremiumShop:
                    Shell.Manager.Show<Shop.ROdozShop>(Kind.Shop_Item)?.StertMainCategory(Shop.MainTabType.PREMIUM);
                    break;
                case Landing.EventDungeon:
                    GoWorld(MainUIState.EventDungeon);
                    break;
                // The rank check is part of the case: when it gives false, no other case matches
                // and nothing opens.
                case Landing.JewelDungeon when Shell.RequireRank(GdSpecialDungeonSchedule.GetMinLv()):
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

        public void _OnClick(SceneObject go)
        {
            if (option.LandingType == PlaceInGame)
                OpenUIView(option.LandingPoint);
            else if (option.LandingType == WebPage)
                Shell.Manager.WebViewShow(option.LandingPoint, true);
            else
                Log.Error($"type Error! {option.LandingType}");

            // Reached after each branch above, including the one that only logs an unknown type.
            Shell.Manager.Hide(Kind.Obj_PopupAttendanceCheck);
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
            // The lobby is not an argument of NextScene; it is carried by this global, so it is
            // set before the scene change starts.
            Global.mainUIState = lobby;
            SceneManager.NextScene("World", "Loading", null, null, Global.gameMode);
        }
    }
}
