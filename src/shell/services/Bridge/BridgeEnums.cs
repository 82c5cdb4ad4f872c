namespace KORVEL;

/// <summary>Where in the game an interstitial is asked for.</summary>
public enum InterstitialLocation { Default, Startup, HomeScreen, LevelComplete }

/// <summary>Whether the player has agreed to personalised ads.</summary>
public enum GDPRConsentStatus { SDK_NOT_INITIALIZED, HAS_USER_CONSENT, NO_USER_CONSENT }
