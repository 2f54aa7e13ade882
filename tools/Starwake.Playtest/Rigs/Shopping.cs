namespace Starwake.Playtest.Rigs;

/// <summary>Takes a headless game to the shop and through its chests.</summary>
public static class Shopping
{
    extension(HeadlessGame game)
    {
        public ShopPanel OpenShop()
        {
            game.Click("Shop");
            return game.WaitFor<ShopPanel>();
        }

        /// <summary>Taps the chest on show and waits until its prize is out.</summary>
        public T TapChest<T>() where T : ChestPopup
        {
            var popup = game.WaitFor<T>();
            game.Click("Click to open");
            game.RunUntil(() => popup.BtnClose.IsRunning);
            return popup;
        }
    }
}
