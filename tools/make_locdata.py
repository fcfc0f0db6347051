# Writes src/Saporia.Game/Content/LocData.json from the table below.
# Arabic is stored shaped (presentation forms) and in display order, because the label drawing lays text out
# left to right without shaping; Hebrew stays in logical order and is drawn right to left.
import json
import re, os

CODES = ["EN", "FR", "DE", "ES", "IT", "PT", "RU", "ZH-CN", "ZH-TW", "JA", "KO", "TH", "ID", "AR", "HE"]
ROWS = {
 "level": ["Level", "Niveau", "Level", "Nivel", "Livello", "Nível", "Уровень", "关卡", "關卡", "レベル", "레벨", "ด่าน", "Level", "مستوى", "שלב"],
 "infinite": ["Infinite", "Infini", "Unendlich", "Infinito", "Infinito", "Infinito", "Бесконечно", "无限", "無限", "無限", "무한", "ไม่จำกัด", "Tak terbatas", "لا نهائي", "אינסופי"],
 "tip": ["Tip", "Pourboire", "Trinkgeld", "Propina", "Mancia", "Gorjeta", "Чаевые", "小费", "小費", "チップ", "팁", "ทิป", "Tip", "بقشيش", "טיפ"],
 "unlock": ["Unlock", "Débloquer", "Freischalten", "Desbloquear", "Sblocca", "Desbloquear", "Открыть", "解锁", "解鎖", "解放", "잠금 해제", "ปลดล็อก", "Buka", "فتح", "פתיחה"],
 "max": ["Max", "Max", "Max", "Máx", "Max", "Máx", "Макс", "最大", "最大", "最大", "최대", "สูงสุด", "Maks", "الأقصى", "מקסימום"],
 "gems": ["Gems", "Gemmes", "Edelsteine", "Gemas", "Gemme", "Gemas", "Самоцветы", "宝石", "寶石", "ジェム", "보석", "อัญมณี", "Permata", "جواهر", "יהלומים"],
 "day": ["Day", "Jour", "Tag", "Día", "Giorno", "Dia", "День", "第天", "第天", "日目", "일차", "วัน", "Hari", "يوم", "יום"],
 "complete": ["Complete", "Terminé", "Geschafft", "Completado", "Completato", "Concluído", "Пройден", "完成", "完成", "クリア", "완료", "สำเร็จ", "Selesai", "مكتمل", "הושלם"],
 "restaurant_complete": ["Restaurant complete", "Restaurant terminé", "Restaurant geschafft", "Restaurante completado", "Ristorante completato", "Restaurante concluído", "Ресторан пройден", "餐厅完成", "餐廳完成", "レストランクリア", "레스토랑 완료", "ร้านอาหารสำเร็จ", "Restoran selesai", "اكتمل المطعم", "המסעדה הושלמה"],
 "speed": ["Speed", "Vitesse", "Tempo", "Velocidad", "Velocità", "Velocidade", "Скорость", "速度", "速度", "スピード", "속도", "ความเร็ว", "Kecepatan", "السرعة", "מהירות"],
 "stack": ["Capacity", "Capacité", "Kapazität", "Capacidad", "Capacità", "Capacidade", "Вместимость", "容量", "容量", "容量", "용량", "ความจุ", "Kapasitas", "السعة", "קיבולת"],
 "upgrade": ["Upgrade", "Améliorer", "Verbessern", "Mejorar", "Migliora", "Melhorar", "Улучшить", "升级", "升級", "強化", "업그레이드", "อัปเกรด", "Tingkatkan", "ترقية", "שדרוג"],
 "upgrade_player": ["Upgrade player", "Améliorer le joueur", "Spieler verbessern", "Mejorar jugador", "Migliora giocatore", "Melhorar jogador", "Улучшить героя", "升级角色", "升級角色", "プレイヤー強化", "플레이어 업그레이드", "อัปเกรดผู้เล่น", "Tingkatkan pemain", "ترقية اللاعب", "שדרוג שחקן"],
 "to_level": ["to level", "au niveau", "auf Level", "a nivel", "a livello", "para nível", "до уровня", "到等级", "到等級", "レベルへ", "레벨로", "สู่ระดับ", "ke level", "إلى المستوى", "לרמה"],
 "reach_the_next_level": ["Reach the next level", "Atteins le niveau suivant", "Erreiche das nächste Level", "Llega al siguiente nivel", "Raggiungi il livello successivo", "Alcance o próximo nível", "Дойдите до следующего уровня", "到达下一关", "到達下一關", "次のレベルへ進もう", "다음 레벨에 도달하세요", "ไปให้ถึงด่านถัดไป", "Capai level berikutnya", "انتقل إلى المستوى التالي", "הגיעו לשלב הבא"],
 "unlock_new_cooker_to_serve": ["Unlock a new cooker to serve", "Débloque un nouveau fourneau", "Schalte einen neuen Herd frei", "Desbloquea una nueva cocina", "Sblocca un nuovo fornello", "Desbloqueie um novo fogão", "Откройте новую плиту", "解锁新灶台来供餐", "解鎖新爐台來供餐", "新しいコンロを解放しよう", "새 조리대를 잠금 해제하세요", "ปลดล็อกเตาใหม่เพื่อเสิร์ฟ", "Buka kompor baru untuk melayani", "افتح موقدا جديدا للتقديم", "פתחו כיריים חדשות כדי להגיש"],
 "unlock_new_drink_machine_to_serve": ["Unlock a new drink machine to serve", "Débloque une nouvelle machine à boissons", "Schalte einen neuen Getränkeautomaten frei", "Desbloquea una nueva máquina de bebidas", "Sblocca un nuovo distributore di bevande", "Desbloqueie uma nova máquina de bebidas", "Откройте новый автомат с напитками", "解锁新饮料机来供餐", "解鎖新飲料機來供餐", "新しいドリンクマシンを解放しよう", "새 음료 기계를 잠금 해제하세요", "ปลดล็อกเครื่องดื่มใหม่เพื่อเสิร์ฟ", "Buka mesin minuman baru untuk melayani", "افتح آلة مشروبات جديدة للتقديم", "פתחו מכונת משקאות חדשה כדי להגיש"],
 "hire_a_waiter": ["Hire a waiter", "Engage un serveur", "Stelle einen Kellner ein", "Contrata un camarero", "Assumi un cameriere", "Contrate um garçom", "Наймите официанта", "雇用服务员", "僱用服務員", "ウェイターを雇おう", "웨이터를 고용하세요", "จ้างพนักงานเสิร์ฟ", "Rekrut pelayan", "وظّف نادلا", "גייסו מלצר"],
 "hire_an_unloader": ["Hire an unloader", "Engage un déchargeur", "Stelle einen Auslader ein", "Contrata un descargador", "Assumi uno scaricatore", "Contrate um descarregador", "Наймите грузчика", "雇用搬运工", "僱用搬運工", "荷下ろし係を雇おう", "하역원을 고용하세요", "จ้างคนขนของ", "Rekrut pembongkar", "وظّف عتالا", "גייסו פורק"],
 "throw_it_away": ["Throw it away", "Jette-le", "Wirf es weg", "Tíralo", "Buttalo via", "Jogue fora", "Выбросьте", "扔掉它", "丟掉它", "捨てよう", "버리세요", "ทิ้งไป", "Buang saja", "ارمه", "זרקו את זה"],
 "go_to_next_restaurant": ["Next restaurant!", "Restaurant suivant !", "Nächstes Restaurant!", "¡Siguiente restaurante!", "Prossimo ristorante!", "Próximo restaurante!", "Следующий ресторан!", "下一家餐厅！", "下一家餐廳！", "次のレストランへ！", "다음 레스토랑으로!", "ร้านถัดไป!", "Restoran berikutnya!", "المطعم التالي!", "למסעדה הבאה!"],
 "new_items_in": ["New items in", "Nouveautés dans", "Neue Artikel in", "Nuevos artículos en", "Nuovi articoli tra", "Novos itens em", "Новинки через", "新物品倒计时", "新物品倒數", "新アイテムまで", "새 아이템까지", "ไอเท็มใหม่ใน", "Item baru dalam", "عناصر جديدة خلال", "פריטים חדשים בעוד"],
 "selected": ["Selected", "Choisi", "Gewählt", "Elegido", "Scelto", "Escolhido", "Выбрано", "已选择", "已選擇", "選択中", "선택됨", "เลือกแล้ว", "Dipilih", "مختار", "נבחר"],
 "select": ["Select", "Choisir", "Wählen", "Elegir", "Scegli", "Escolher", "Выбрать", "选择", "選擇", "選択", "선택", "เลือก", "Pilih", "اختر", "בחר"],
 "locked": ["Locked", "Verrouillé", "Gesperrt", "Bloqueado", "Bloccato", "Bloqueado", "Закрыто", "未解锁", "未解鎖", "ロック中", "잠김", "ล็อกอยู่", "Terkunci", "مقفل", "נעול"],
 "keep_playing_to_unlock_more_tasks": ["Keep playing to unlock more tasks", "Continue à jouer pour débloquer plus de tâches", "Spiel weiter, um mehr Aufgaben freizuschalten", "Sigue jugando para desbloquear más tareas", "Continua a giocare per sbloccare altri compiti", "Continue jogando para desbloquear mais tarefas", "Играйте дальше, чтобы открыть новые задания", "继续游戏解锁更多任务", "繼續遊戲解鎖更多任務", "プレイを続けてタスクを解放しよう", "계속 플레이해서 더 많은 과제를 여세요", "เล่นต่อเพื่อปลดล็อกภารกิจเพิ่ม", "Terus bermain untuk membuka tugas lain", "واصل اللعب لفتح مهام أكثر", "המשיכו לשחק כדי לפתוח עוד משימות"],
 "level_complete": ["Level complete!", "Niveau terminé !", "Level geschafft!", "¡Nivel completado!", "Livello completato!", "Nível concluído!", "Уровень пройден!", "关卡完成！", "關卡完成！", "レベルクリア！", "레벨 완료!", "ผ่านด่านแล้ว!", "Level selesai!", "اكتمل المستوى!", "השלב הושלם!"],
 "upgrade_machine": ["Upgrade {0}", "Améliorer : {0}", "{0} verbessern", "Mejorar {0}", "Migliora {0}", "Melhorar {0}", "Улучшить: {0}", "升级{0}", "升級{0}", "{0}を強化", "{0} 업그레이드", "อัปเกรด{0}", "Tingkatkan {0}", "ترقية {0}", "שדרוג {0}"],
 "cooker": ["cooker", "fourneau", "Herd", "cocina", "fornello", "fogão", "плита", "灶台", "爐台", "コンロ", "조리대", "เตา", "kompor", "الموقد", "כיריים"],
 "drink_machine": ["drink machine", "machine à boissons", "Getränkeautomat", "máquina de bebidas", "distributore di bevande", "máquina de bebidas", "автомат с напитками", "饮料机", "飲料機", "ドリンクマシン", "음료 기계", "เครื่องดื่ม", "mesin minuman", "آلة المشروبات", "מכונת משקאות"],
 "truck": ["truck", "camion", "Lieferwagen", "camión", "camion", "caminhão", "грузовик", "货车", "貨車", "トラック", "트럭", "รถบรรทุก", "truk", "الشاحنة", "משאית"],
 "waiter": ["waiter", "serveur", "Kellner", "camarero", "cameriere", "garçom", "официант", "服务员", "服務員", "ウェイター", "웨이터", "พนักงานเสิร์ฟ", "pelayan", "النادل", "מלצר"],
 "unloader": ["unloader", "déchargeur", "Auslader", "descargador", "scaricatore", "descarregador", "грузчик", "搬运工", "搬運工", "荷下ろし係", "하역원", "คนขนของ", "pembongkar", "العتال", "פורק"],
 "shop": ["Shop", "Boutique", "Shop", "Tienda", "Negozio", "Loja", "Магазин", "商店", "商店", "ショップ", "상점", "ร้านค้า", "Toko", "المتجر", "חנות"],
 "no_ads": ["No ads", "Sans pub", "Keine Werbung", "Sin anuncios", "Niente pubblicità", "Sem anúncios", "Без рекламы", "无广告", "無廣告", "広告なし", "광고 제거", "ไม่มีโฆษณา", "Tanpa iklan", "بلا إعلانات", "ללא פרסומות"],
 "starter_pack": ["Starter pack", "Pack de départ", "Startpaket", "Pack inicial", "Pacchetto iniziale", "Pacote inicial", "Стартовый набор", "新手礼包", "新手禮包", "スターターパック", "스타터 팩", "แพ็กเริ่มต้น", "Paket pemula", "حزمة البداية", "חבילת פתיחה"],
 "free": ["Free", "Gratuit", "Gratis", "Gratis", "Gratis", "Grátis", "Бесплатно", "免费", "免費", "無料", "무료", "ฟรี", "Gratis", "مجاني", "חינם"],
 "magnet": ["Magnet", "Aimant", "Magnet", "Imán", "Magnete", "Ímã", "Магнит", "磁铁", "磁鐵", "マグネット", "자석", "แม่เหล็ก", "Magnet", "مغناطيس", "מגנט"],
 "double_coins": ["Double coins", "Pièces x2", "Doppelte Münzen", "Monedas x2", "Monete x2", "Moedas x2", "Монеты x2", "双倍金币", "雙倍金幣", "コイン2倍", "코인 2배", "เหรียญ x2", "Koin ganda", "عملات مضاعفة", "מטבעות כפולים"],
 "buy": ["Buy", "Acheter", "Kaufen", "Comprar", "Compra", "Comprar", "Купить", "购买", "購買", "購入", "구매", "ซื้อ", "Beli", "شراء", "קנה"],
 "special_offer": ["Special offer", "Offre spéciale", "Sonderangebot", "Oferta especial", "Offerta speciale", "Oferta especial", "Особое предложение", "特别优惠", "特別優惠", "特別オファー", "특별 제안", "ข้อเสนอพิเศษ", "Penawaran khusus", "عرض خاص", "הצעה מיוחדת"],
 "no_internet": ["No internet connection", "Pas de connexion internet", "Keine Internetverbindung", "Sin conexión a internet", "Nessuna connessione", "Sem conexão", "Нет подключения к интернету", "没有网络连接", "沒有網路連線", "インターネット接続なし", "인터넷 연결 없음", "ไม่มีการเชื่อมต่ออินเทอร์เน็ต", "Tidak ada koneksi internet", "لا يوجد اتصال بالإنترنت", "אין חיבור לאינטרנט"],
 "connect_to_play": ["Connect to the internet to keep playing", "Connectez-vous pour continuer", "Verbinde dich, um weiterzuspielen", "Conéctate para seguir jugando", "Connettiti per continuare", "Conecte-se para continuar", "Подключитесь, чтобы играть дальше", "连接网络后继续游戏", "連線後繼續遊戲", "接続してプレイを続けよう", "인터넷에 연결하고 계속하세요", "เชื่อมต่ออินเทอร์เน็ตเพื่อเล่นต่อ", "Sambungkan untuk terus bermain", "اتصل بالإنترنت لمتابعة اللعب", "התחבר כדי להמשיך לשחק"],
 "try_again": ["Try again", "Réessayer", "Erneut versuchen", "Reintentar", "Riprova", "Tentar de novo", "Повторить", "重试", "重試", "再試行", "다시 시도", "ลองอีกครั้ง", "Coba lagi", "حاول مجددا", "נסה שוב"],
 "not_available": ["Not available offline", "Indisponible hors ligne", "Offline nicht verfügbar", "No disponible sin conexión", "Non disponibile offline", "Indisponível offline", "Недоступно офлайн", "离线不可用", "離線不可用", "オフラインでは利用不可", "오프라인에서 사용 불가", "ใช้ออฟไลน์ไม่ได้", "Tidak tersedia offline", "غير متاح دون اتصال", "לא זמין במצב לא מקוון"],
 "welcome_back": ["Welcome back!", "Bon retour !", "Willkommen zurück!", "¡Bienvenido de nuevo!", "Bentornato!", "Bem-vindo de volta!", "С возвращением!", "欢迎回来！", "歡迎回來！", "おかえりなさい！", "다시 오신 걸 환영해요!", "ยินดีต้อนรับกลับ!", "Selamat datang kembali!", "مرحبا بعودتك!", "ברוכים השבים!"],
 "idle_earnings_desc": ["Your restaurant earned while you were away", "Ton restaurant a gagné pendant ton absence", "Dein Restaurant hat ohne dich verdient", "Tu restaurante ganó mientras no estabas", "Il ristorante ha guadagnato in tua assenza", "Seu restaurante lucrou enquanto você estava fora", "Ресторан заработал, пока вас не было", "你不在时餐厅也在赚钱", "你不在時餐廳也在賺錢", "留守中もレストランが稼ぎました", "자리를 비운 사이 레스토랑이 벌었어요", "ร้านของคุณทำเงินระหว่างที่คุณไม่อยู่", "Restoranmu menghasilkan saat kamu pergi", "ربح مطعمك أثناء غيابك", "המסעדה הרוויחה בזמן שלא הייתם"],
 "no_thanks": ["No thanks", "Non merci", "Nein danke", "No, gracias", "No grazie", "Não, obrigado", "Нет, спасибо", "不用了", "不用了", "いいえ", "괜찮아요", "ไม่ล่ะ", "Tidak, terima kasih", "لا شكرا", "לא תודה"],
 "idle_coins": ["Idle coins", "Pièces en attente", "Wartende Münzen", "Monedas acumuladas", "Monete in attesa", "Moedas acumuladas", "Накопленные монеты", "挂机金币", "掛機金幣", "放置コイン", "방치 코인", "เหรียญสะสม", "Koin menunggu", "عملات متراكمة", "מטבעות שנצברו"],
 "idle_coins_desc": ["Watch a video to triple them!", "Regarde une vidéo pour les tripler !", "Sieh ein Video und verdreifache sie!", "¡Mira un video para triplicarlas!", "Guarda un video per triplicarle!", "Assista a um vídeo para triplicar!", "Посмотрите видео и утройте их!", "看视频翻三倍！", "看影片翻三倍！", "動画で3倍に！", "영상을 보고 3배로 받으세요!", "ดูวิดีโอเพื่อรับสามเท่า!", "Tonton video untuk melipatgandakan tiga kali!", "شاهد فيديو لمضاعفتها ثلاث مرات!", "צפו בסרטון כדי לשלש אותן!"],
 "next_day": ["Next day", "Jour suivant", "Nächster Tag", "Día siguiente", "Giorno successivo", "Próximo dia", "Следующий день", "下一天", "下一天", "次の日", "다음 날", "วันถัดไป", "Hari berikutnya", "اليوم التالي", "היום הבא"],
 "loading": ["Opening your restaurant...", "Ouverture du restaurant...", "Dein Restaurant öffnet...", "Abriendo tu restaurante...", "Apertura del ristorante...", "Abrindo seu restaurante...", "Открываем ресторан...", "餐厅开张中…", "餐廳開張中…", "レストラン開店中…", "레스토랑 오픈 중…", "กำลังเปิดร้านอาหาร...", "Membuka restoranmu...", "جار فتح المطعم...", "פותחים את המסעדה..."],
 "travel_to_world": ["Travel To World", "Voyage vers le monde", "Reise zu Welt", "Viajar al mundo", "Viaggia al mondo", "Viajar para o mundo", "Плыть в мир", "前往世界", "前往世界", "ワールドへ出発", "월드로 이동", "เดินทางไปโลก", "Pergi ke Dunia", "السفر إلى العالم", "מסע לעולם"],
 "levels_completed": ["Levels Completed", "niveaux terminés", "Level geschafft", "niveles completados", "livelli completati", "níveis concluídos", "уровней пройдено", "关卡已完成", "關卡已完成", "レベルクリア", "레벨 완료", "ด่านที่ผ่านแล้ว", "Level selesai", "مستويات مكتملة", "שלבים הושלמו"],
 "play": ["Play", "Jouer", "Spielen", "Jugar", "Gioca", "Jogar", "Играть", "开始", "開始", "プレイ", "플레이", "เล่น", "Main", "العب", "שחק"],
 "travel": ["Travel", "Voyager", "Reisen", "Viajar", "Viaggia", "Viajar", "В путь", "出发", "出發", "出発", "출발", "เดินทาง", "Berangkat", "سافر", "יוצאים"],
 "world": ["World", "Monde", "Welt", "Mundo", "Mondo", "Mundo", "Мир", "世界", "世界", "ワールド", "월드", "โลก", "Dunia", "العالم", "עולם"],
 "skins": ["Skins", "Tenues", "Outfits", "Trajes", "Costumi", "Visuais", "Облики", "皮肤", "造型", "スキン", "스킨", "สกิน", "Skin", "أزياء", "סקינים"],
 "emotes": ["Emotes", "Émotes", "Emotes", "Gestos", "Emote", "Gestos", "Эмоции", "表情", "表情", "エモート", "감정 표현", "ท่าทาง", "Emote", "حركات", "תנועות"],
 "celebrate": ["Celebrate", "Fête", "Jubel", "Celebrar", "Festa", "Comemorar", "Радость", "庆祝", "慶祝", "お祝い", "축하", "ฉลอง", "Rayakan", "احتفال", "חגיגה"],
 "defeat": ["Defeat", "Défaite", "Niederlage", "Derrota", "Sconfitta", "Derrota", "Поражение", "失败", "失敗", "敗北", "패배", "แพ้", "Kalah", "هزيمة", "הפסד"],
 "idle": ["Idle", "Repos", "Ruhe", "Reposo", "Riposo", "Parado", "Покой", "待机", "待機", "待機", "대기", "พัก", "Diam", "سكون", "מנוחה"],
 "skin_shop": ["Skin shop", "Boutique de tenues", "Outfit-Laden", "Tienda de trajes", "Negozio costumi", "Loja de visuais", "Магазин обликов", "皮肤商店", "造型商店", "スキンショップ", "스킨 상점", "ร้านสกิน", "Toko skin", "متجر الأزياء", "חנות סקינים"],
 "new_skin": ["New skin!", "Nouvelle tenue !", "Neues Outfit!", "¡Nuevo traje!", "Nuovo costume!", "Novo visual!", "Новый облик!", "新皮肤！", "新造型！", "新しいスキン！", "새 스킨!", "สกินใหม่!", "Skin baru!", "زي جديد!", "סקין חדש!"],
 "unlock_now": ["Unlock now", "Débloquer", "Jetzt holen", "Desbloquear ya", "Sblocca ora", "Desbloquear já", "Открыть сейчас", "立即解锁", "立即解鎖", "今すぐ解除", "지금 잠금 해제", "ปลดล็อกเลย", "Buka sekarang", "افتح الآن", "פתח עכשיו"],
 "continue": ["Continue", "Continuer", "Weiter", "Continuar", "Continua", "Continuar", "Продолжить", "继续", "繼續", "続ける", "계속", "ต่อไป", "Lanjut", "متابعة", "המשך"],
 "build": ["Build", "Construire", "Bauen", "Construir", "Costruisci", "Construir", "Построить", "建造", "建造", "建てる", "건설", "สร้าง", "Bangun", "ابن", "בנייה"],
 "watch": ["Watch", "Regarder", "Ansehen", "Ver", "Guarda", "Assistir", "Смотреть", "观看", "觀看", "見る", "시청", "ดู", "Tonton", "شاهد", "צפייה"],
 "tasks": ["Tasks", "Tâches", "Aufgaben", "Tareas", "Compiti", "Tarefas", "Задания", "任务", "任務", "タスク", "과제", "ภารกิจ", "Tugas", "المهام", "משימות"],
 "task_fountain": ["Build a fountain", "Construis une fontaine", "Baue einen Brunnen", "Construye una fuente", "Costruisci una fontana", "Construa uma fonte", "Постройте фонтан", "建造喷泉", "建造噴泉", "噴水を建てよう", "분수를 지으세요", "สร้างน้ำพุ", "Bangun air mancur", "ابن نافورة", "בנו מזרקה"],
 "task_park": ["Plant a park", "Plante un parc", "Leg einen Park an", "Planta un parque", "Pianta un parco", "Plante um parque", "Разбейте парк", "种一座公园", "種一座公園", "公園を作ろう", "공원을 만드세요", "ปลูกสวนสาธารณะ", "Tanam taman", "ازرع حديقة", "שתלו פארק"],
 "task_bakery": ["Open a bakery", "Ouvre une boulangerie", "Eröffne eine Bäckerei", "Abre una panadería", "Apri una panetteria", "Abra uma padaria", "Откройте пекарню", "开一家面包店", "開一家麵包店", "パン屋を開こう", "빵집을 여세요", "เปิดร้านเบเกอรี่", "Buka toko roti", "افتح مخبزا", "פתחו מאפייה"],
 "task_gazebo": ["Build a gazebo", "Construis un kiosque", "Baue einen Pavillon", "Construye un quiosco", "Costruisci un gazebo", "Construa um coreto", "Постройте беседку", "建造凉亭", "建造涼亭", "あずまやを建てよう", "정자를 지으세요", "สร้างศาลา", "Bangun gazebo", "ابن عريشة", "בנו ביתן"],
 "task_lighthouse": ["Raise a lighthouse", "Élève un phare", "Errichte einen Leuchtturm", "Levanta un faro", "Erigi un faro", "Erga um farol", "Возведите маяк", "建起灯塔", "建起燈塔", "灯台を建てよう", "등대를 세우세요", "สร้างประภาคาร", "Dirikan mercusuar", "ارفع منارة", "הקימו מגדלור"],
 "task_statue": ["Put up a statue", "Dresse une statue", "Stelle eine Statue auf", "Levanta una estatua", "Innalza una statua", "Erga uma estátua", "Поставьте статую", "竖立雕像", "豎立雕像", "像を建てよう", "동상을 세우세요", "ตั้งรูปปั้น", "Dirikan patung", "انصب تمثالا", "הציבו פסל"],
 "challenge_ServeTable": ["Serve {X} tables", "Sers {X} tables", "Bediene {X} Tische", "Atiende {X} mesas", "Servi {X} tavoli", "Atenda {X} mesas", "Обслужите столов: {X}", "服务{X}张餐桌", "服務{X}張餐桌", "{X}卓に料理を出そう", "테이블 {X}개 서빙하기", "เสิร์ฟ {X} โต๊ะ", "Layani {X} meja", "قدّم الطعام إلى {X} طاولة", "הגישו ל-{X} שולחנות"],
 "challenge_EarnCoins": ["Earn {X} coins", "Gagne {X} pièces", "Verdiene {X} Münzen", "Gana {X} monedas", "Guadagna {X} monete", "Ganhe {X} moedas", "Заработайте монет: {X}", "赚取{X}金币", "賺取{X}金幣", "コインを{X}枚稼ごう", "코인 {X}개 벌기", "หาเหรียญ {X} เหรียญ", "Dapatkan {X} koin", "اربح {X} عملة", "הרוויחו {X} מטבעות"],
 "challenge_Playtime": ["Play for {X} minutes", "Joue {X} minutes", "Spiele {X} Minuten", "Juega {X} minutos", "Gioca per {X} minuti", "Jogue por {X} minutos", "Играйте минут: {X}", "游戏{X}分钟", "遊戲{X}分鐘", "{X}分間プレイしよう", "{X}분 동안 플레이하기", "เล่น {X} นาที", "Bermain selama {X} menit", "العب لمدة {X} دقيقة", "שחקו {X} דקות"],
 "challenge_SpendCoin": ["Spend {X} coins", "Dépense {X} pièces", "Gib {X} Münzen aus", "Gasta {X} monedas", "Spendi {X} monete", "Gaste {X} moedas", "Потратьте монет: {X}", "花费{X}金币", "花費{X}金幣", "コインを{X}枚使おう", "코인 {X}개 사용하기", "ใช้เหรียญ {X} เหรียญ", "Belanjakan {X} koin", "أنفق {X} عملة", "הוציאו {X} מטבעות"],
 "challenge_UseBooster": ["Use {X} boosters", "Utilise {X} bonus", "Nutze {X} Booster", "Usa {X} potenciadores", "Usa {X} potenziamenti", "Use {X} bônus", "Используйте бустеров: {X}", "使用{X}个增益", "使用{X}個增益", "ブースターを{X}回使おう", "부스터 {X}개 사용하기", "ใช้บูสเตอร์ {X} ครั้ง", "Gunakan {X} booster", "استخدم {X} معززات", "השתמשו ב-{X} בוסטרים"],
 "challenge_UnloadBox": ["Unload {X} boxes", "Décharge {X} caisses", "Lade {X} Kisten aus", "Descarga {X} cajas", "Scarica {X} casse", "Descarregue {X} caixas", "Разгрузите коробок: {X}", "卸下{X}个箱子", "卸下{X}個箱子", "箱を{X}個下ろそう", "상자 {X}개 내리기", "ขนกล่อง {X} กล่อง", "Bongkar {X} kotak", "أنزل {X} صندوق", "פרקו {X} ארגזים"],
 "challenge_CookFood": ["Cook {X} pieces of food", "Cuisine {X} plats", "Koche {X} Gerichte", "Cocina {X} platos", "Cucina {X} piatti", "Cozinhe {X} pratos", "Приготовьте блюд: {X}", "烹饪{X}份食物", "烹飪{X}份食物", "料理を{X}個作ろう", "음식 {X}개 요리하기", "ทำอาหาร {X} จาน", "Masak {X} makanan", "اطبخ {X} طبقا", "בשלו {X} מנות"],
 "challenge_Upgrade": ["Upgrade {X} times", "Améliore {X} fois", "Verbessere {X}-mal", "Mejora {X} veces", "Migliora {X} volte", "Melhore {X} vezes", "Улучшите раз: {X}", "升级{X}次", "升級{X}次", "{X}回強化しよう", "{X}번 업그레이드하기", "อัปเกรด {X} ครั้ง", "Tingkatkan {X} kali", "قم بالترقية {X} مرات", "שדרגו {X} פעמים"],
 "challenge_UnlockTables": ["Unlock {X} tables", "Débloque {X} tables", "Schalte {X} Tische frei", "Desbloquea {X} mesas", "Sblocca {X} tavoli", "Desbloqueie {X} mesas", "Откройте столов: {X}", "解锁{X}张餐桌", "解鎖{X}張餐桌", "テーブルを{X}台解放しよう", "테이블 {X}개 잠금 해제하기", "ปลดล็อก {X} โต๊ะ", "Buka {X} meja", "افتح {X} طاولات", "פתחו {X} שולחנות"],
 "earnings_2x": ["Double earnings", "Gains x2", "Doppelte Einnahmen", "Ganancias x2", "Guadagni x2", "Ganhos x2", "Доход x2", "双倍收益", "雙倍收益", "売上2倍", "수익 2배", "รายได้ x2", "Penghasilan ganda", "أرباح مضاعفة", "רווח כפול"],
 "roller_blades": ["Roller skates", "Rollers", "Rollschuhe", "Patines", "Pattini", "Patins", "Ролики", "轮滑鞋", "輪滑鞋", "ローラースケート", "롤러스케이트", "โรลเลอร์สเกต", "Sepatu roda", "زلاجات", "גלגיליות"],
 "infinite_stack": ["Infinite stack", "Pile infinie", "Unendlicher Stapel", "Pila infinita", "Pila infinita", "Pilha infinita", "Бесконечная стопка", "无限堆叠", "無限堆疊", "無限スタック", "무한 쌓기", "ถือได้ไม่จำกัด", "Tumpukan tak terbatas", "حمل لا نهائي", "ערימה אינסופית"],
 "Speed Up": ["Speed up", "Accélération", "Tempo", "Acelerar", "Accelera", "Acelerar", "Ускорение", "加速", "加速", "スピードアップ", "속도 증가", "เร่งความเร็ว", "Percepat", "تسريع", "האצה"],
 "Cheese Trap": ["Cheese trap", "Piège à fromage", "Käsefalle", "Trampa de queso", "Trappola al formaggio", "Armadilha de queijo", "Сырная ловушка", "奶酪陷阱", "起司陷阱", "チーズのわな", "치즈 덫", "กับดักชีส", "Perangkap keju", "مصيدة الجبن", "מלכודת גבינה"],
 "money_bag": ["Money bag", "Sac d'argent", "Geldsack", "Bolsa de dinero", "Sacco di soldi", "Saco de dinheiro", "Мешок денег", "钱袋", "錢袋", "お金の袋", "돈 자루", "ถุงเงิน", "Kantong uang", "كيس نقود", "שק כסף"],
 "upgrade_booster": ["Free upgrade", "Amélioration gratuite", "Gratis-Verbesserung", "Mejora gratis", "Miglioramento gratis", "Melhoria grátis", "Бесплатное улучшение", "免费升级", "免費升級", "無料強化", "무료 업그레이드", "อัปเกรดฟรี", "Peningkatan gratis", "ترقية مجانية", "שדרוג חינם"],
 "booster_magnet_desc": ["Pulls every coin to you", "Attire toutes les pièces vers toi", "Zieht alle Münzen zu dir", "Atrae todas las monedas", "Attira tutte le monete", "Puxa todas as moedas", "Притягивает все монеты", "吸取所有金币", "吸取所有金幣", "コインを全部引き寄せる", "모든 코인을 끌어당겨요", "ดูดเหรียญทั้งหมดมาหาคุณ", "Menarik semua koin kepadamu", "يجذب كل العملات إليك", "מושך אליכם את כל המטבעות"],
 "booster_earnings_desc": ["Tables pay double", "Les tables paient double", "Tische zahlen doppelt", "Las mesas pagan el doble", "I tavoli pagano il doppio", "As mesas pagam o dobro", "Столы платят вдвойне", "餐桌双倍付款", "餐桌雙倍付款", "テーブルの支払いが2倍", "테이블이 두 배로 지불해요", "โต๊ะจ่ายสองเท่า", "Meja membayar dua kali lipat", "الطاولات تدفع الضعف", "השולחנות משלמים כפול"],
 "booster_skates_desc": ["Run faster on roller skates", "Cours plus vite en rollers", "Lauf schneller auf Rollschuhen", "Corre más rápido en patines", "Corri più veloce sui pattini", "Corra mais rápido de patins", "Бегайте быстрее на роликах", "穿轮滑鞋跑得更快", "穿輪滑鞋跑得更快", "ローラースケートで速く走れる", "롤러스케이트로 더 빨리 달려요", "วิ่งเร็วขึ้นด้วยโรลเลอร์สเกต", "Lari lebih cepat dengan sepatu roda", "اركض أسرع بالزلاجات", "רוצו מהר יותר על גלגיליות"],
 "booster_stack_desc": ["Carry as much as you like", "Porte autant que tu veux", "Trag so viel du willst", "Lleva todo lo que quieras", "Porta quanto vuoi", "Carregue o quanto quiser", "Носите сколько угодно", "想拿多少就拿多少", "想拿多少就拿多少", "好きなだけ運べる", "원하는 만큼 들 수 있어요", "ถือได้มากเท่าที่ต้องการ", "Bawa sebanyak yang kamu mau", "احمل ما تشاء", "שאו כמה שתרצו"],
 "booster_speed_desc": ["Everything works faster", "Tout va plus vite", "Alles läuft schneller", "Todo va más rápido", "Tutto va più veloce", "Tudo fica mais rápido", "Всё работает быстрее", "一切都更快", "一切都更快", "すべてが速くなる", "모든 것이 빨라져요", "ทุกอย่างทำงานเร็วขึ้น", "Semuanya bekerja lebih cepat", "كل شيء يعمل أسرع", "הכול עובד מהר יותר"],
 "booster_trap_desc": ["A trap that catches the mice", "Un piège qui attrape les souris", "Eine Falle, die Mäuse fängt", "Una trampa que atrapa ratones", "Una trappola che cattura i topi", "Uma armadilha que pega os ratos", "Ловушка для мышей", "抓老鼠的陷阱", "抓老鼠的陷阱", "ネズミを捕まえるわな", "쥐를 잡는 덫", "กับดักจับหนู", "Perangkap penangkap tikus", "مصيدة تمسك الفئران", "מלכודת שתופסת עכברים"],
 "booster_upgrade_desc": ["A free upgrade", "Une amélioration gratuite", "Eine Gratis-Verbesserung", "Una mejora gratis", "Un miglioramento gratis", "Uma melhoria grátis", "Бесплатное улучшение", "一次免费升级", "一次免費升級", "無料で強化", "무료 업그레이드", "อัปเกรดฟรีหนึ่งครั้ง", "Satu peningkatan gratis", "ترقية مجانية", "שדרוג בחינם"],
 "daily_rewards": ["Daily Rewards", "Récompenses du jour", "Tägliche Belohnungen", "Premios diarios", "Premi giornalieri", "Recompensas diárias", "Ежедневные награды", "每日奖励", "每日獎勵", "デイリー報酬", "일일 보상", "รางวัลประจำวัน", "Hadiah harian", "المكافآت اليومية", "פרסים יומיים"],
 "claim": ["Claim", "Récupérer", "Abholen", "Reclamar", "Riscatta", "Resgatar", "Забрать", "领取", "領取", "受け取る", "받기", "รับ", "Klaim", "استلم", "קבלו"],
 "daily_challenges": ["Daily Challenges", "Défis du jour", "Tägliche Aufgaben", "Retos diarios", "Sfide giornaliere", "Desafios diários", "Ежедневные задания", "每日挑战", "每日挑戰", "デイリーチャレンジ", "일일 도전", "ภารกิจประจำวัน", "Tantangan harian", "التحديات اليومية", "אתגרים יומיים"],
 "booster_money_desc": ["Gives you {0} free coins", "Te donne {0} pièces gratuites", "Gibt dir {0} Gratis-Münzen", "Te da {0} monedas gratis", "Ti dà {0} monete gratis", "Dá a você {0} moedas grátis", "Бесплатные монеты: {0}", "免费获得{0}金币", "免費獲得{0}金幣", "コインを{0}枚無料でもらえる", "무료 코인 {0}개를 드려요", "รับเหรียญฟรี {0} เหรียญ", "Dapatkan {0} koin gratis", "يمنحك {0} عملة مجانية", "מקבלים {0} מטבעות חינם"],
 "boost_stack": ["Stack", "Pile", "Stapel", "Pila", "Pila", "Pilha", "Стопка", "堆叠", "堆疊", "スタック", "쌓기", "ไม่จำกัด", "Tumpuk", "حمل", "ערימה"],
 "vip_coins": ["VIP coins", "Pièces VIP", "VIP-Münzen", "Monedas VIP", "Monete VIP", "Moedas VIP", "VIP-монеты", "VIP金币", "VIP金幣", "VIPコイン", "VIP 코인", "เหรียญ VIP", "Koin VIP", "عملات VIP", "מטבעות VIP"],
 "free_spin": ["Free spin", "Tour gratuit", "Gratis drehen", "Giro gratis", "Giro gratis", "Giro grátis", "Крутить бесплатно", "免费转动", "免費轉動", "無料スピン", "무료 회전", "หมุนฟรี", "Putar gratis", "دورة مجانية", "סיבוב חינם"],
 "spin_video": ["Spin (video)", "Tourner (vidéo)", "Drehen (Video)", "Girar (vídeo)", "Gira (video)", "Girar (vídeo)", "Крутить (видео)", "看视频转动", "看影片轉動", "動画でスピン", "영상 보고 회전", "ดูวิดีโอเพื่อหมุน", "Putar (video)", "دوران بفيديو", "סיבוב עם סרטון"],
 "challenge_streak": ["{0} Day Streak", "Série de {0} jours", "{0} Tage in Folge", "Racha de {0} días", "Serie di {0} giorni", "Sequência de {0} dias", "Серия дней: {0}", "连续{0}天", "連續{0}天", "{0}日連続", "{0}일 연속", "ต่อเนื่อง {0} วัน", "{0} hari beruntun", "سلسلة {0} أيام", "רצף של {0} ימים"],
 "challenge_no_streak": ["Finish all three for a streak", "Termine les trois pour une série", "Schaffe alle drei für eine Serie", "Completa las tres para una racha", "Completa tutte e tre per una serie", "Conclua as três para uma sequência", "Выполните все три для серии", "完成全部三项，开启连续记录", "完成全部三項，開啟連續紀錄", "3つすべて達成で連続記録", "세 가지 모두 끝내면 연속 기록", "ทำครบทั้งสามเพื่อสะสมวันต่อเนื่อง", "Selesaikan ketiganya agar beruntun", "أكمل الثلاثة لتبدأ سلسلة", "השלימו את שלושתן לרצף"],
 "collect": ["Collect", "Récupérer", "Einsammeln", "Recoger", "Raccogli", "Coletar", "Собрать", "领取", "領取", "受け取る", "받기", "รับ", "Ambil", "اجمع", "איסוף"],
 "collected": ["Collected", "Récupéré", "Eingesammelt", "Recogido", "Raccolto", "Coletado", "Получено", "已领取", "已領取", "受け取り済み", "받음", "รับแล้ว", "Sudah diambil", "تم الجمع", "נאסף"],
 "daily": ["Daily", "Quotidien", "Täglich", "Diario", "Giornaliero", "Diário", "Награды", "每日", "每日", "デイリー", "출석", "รายวัน", "Harian", "يومي", "יומי"],
 "day_n": ["Day {0}", "Jour {0}", "Tag {0}", "Día {0}", "Giorno {0}", "Dia {0}", "День {0}", "第{0}天", "第{0}天", "{0}日目", "{0}일차", "วันที่ {0}", "Hari {0}", "اليوم {0}", "יום {0}"],
 "reward_coins": ["{0} coins", "{0} pièces", "{0} Münzen", "{0} monedas", "{0} monete", "{0} moedas", "{0} монет", "{0}金币", "{0}金幣", "{0}コイン", "코인 {0}개", "{0} เหรียญ", "{0} koin", "{0} عملة", "{0} מטבעות"],
 "reward_gems": ["{0} gems", "{0} gemmes", "{0} Edelsteine", "{0} gemas", "{0} gemme", "{0} gemas", "{0} самоцветов", "{0}宝石", "{0}寶石", "{0}ジェム", "보석 {0}개", "{0} อัญมณี", "{0} permata", "{0} جوهرة", "{0} יהלומים"],
 "reward_minutes": ["{0} min", "{0} min", "{0} Min.", "{0} min", "{0} min", "{0} min", "{0} мин", "{0}分钟", "{0}分鐘", "{0}分", "{0}분", "{0} นาที", "{0} mnt", "{0} دقائق", "{0} דק׳"],
 "reward_skin": ["Skin", "Tenue", "Outfit", "Traje", "Costume", "Visual", "Облик", "皮肤", "造型", "スキン", "스킨", "สกิน", "Skin", "زي", "סקין"],
}
# The day word sits before a number ("Day 3"); languages that wrap the number keep a short word instead.
ROWS["day"][7] = "天数"; ROWS["day"][8] = "天數"; ROWS["day"][9] = "日"

# isolated, final, initial, medial (None: the letter does not join to the following one)
FORMS = {
 "ء": (0xFE80, None, None, None), "آ": (0xFE81, 0xFE82, None, None), "أ": (0xFE83, 0xFE84, None, None),
 "ؤ": (0xFE85, 0xFE86, None, None), "إ": (0xFE87, 0xFE88, None, None), "ئ": (0xFE89, 0xFE8A, 0xFE8B, 0xFE8C),
 "ا": (0xFE8D, 0xFE8E, None, None), "ب": (0xFE8F, 0xFE90, 0xFE91, 0xFE92), "ة": (0xFE93, 0xFE94, None, None),
 "ت": (0xFE95, 0xFE96, 0xFE97, 0xFE98), "ث": (0xFE99, 0xFE9A, 0xFE9B, 0xFE9C), "ج": (0xFE9D, 0xFE9E, 0xFE9F, 0xFEA0),
 "ح": (0xFEA1, 0xFEA2, 0xFEA3, 0xFEA4), "خ": (0xFEA5, 0xFEA6, 0xFEA7, 0xFEA8), "د": (0xFEA9, 0xFEAA, None, None),
 "ذ": (0xFEAB, 0xFEAC, None, None), "ر": (0xFEAD, 0xFEAE, None, None), "ز": (0xFEAF, 0xFEB0, None, None),
 "س": (0xFEB1, 0xFEB2, 0xFEB3, 0xFEB4), "ش": (0xFEB5, 0xFEB6, 0xFEB7, 0xFEB8), "ص": (0xFEB9, 0xFEBA, 0xFEBB, 0xFEBC),
 "ض": (0xFEBD, 0xFEBE, 0xFEBF, 0xFEC0), "ط": (0xFEC1, 0xFEC2, 0xFEC3, 0xFEC4), "ظ": (0xFEC5, 0xFEC6, 0xFEC7, 0xFEC8),
 "ع": (0xFEC9, 0xFECA, 0xFECB, 0xFECC), "غ": (0xFECD, 0xFECE, 0xFECF, 0xFED0), "ف": (0xFED1, 0xFED2, 0xFED3, 0xFED4),
 "ق": (0xFED5, 0xFED6, 0xFED7, 0xFED8), "ك": (0xFED9, 0xFEDA, 0xFEDB, 0xFEDC), "ل": (0xFEDD, 0xFEDE, 0xFEDF, 0xFEE0),
 "م": (0xFEE1, 0xFEE2, 0xFEE3, 0xFEE4), "ن": (0xFEE5, 0xFEE6, 0xFEE7, 0xFEE8), "ه": (0xFEE9, 0xFEEA, 0xFEEB, 0xFEEC),
 "و": (0xFEED, 0xFEEE, None, None), "ى": (0xFEEF, 0xFEF0, None, None), "ي": (0xFEF1, 0xFEF2, 0xFEF3, 0xFEF4),
}
LAM_ALEF = {"آ": (0xFEF5, 0xFEF6), "أ": (0xFEF7, 0xFEF8), "إ": (0xFEF9, 0xFEFA), "ا": (0xFEFB, 0xFEFC)}

def joins_forward(ch):  # can connect to the letter after it
    return ch in FORMS and FORMS[ch][2] is not None

def shape(text):
    out, i = [], 0
    while i < len(text):
        ch = text[i]
        if ch not in FORMS:
            out.append(ch); i += 1; continue
        prev = text[i - 1] if i > 0 else ""
        joined_before = i > 0 and joins_forward(prev) and not (out and out[-1] in LAM_ALEF_GLYPHS)
        nxt = text[i + 1] if i + 1 < len(text) else ""
        if ch == "ل" and nxt in LAM_ALEF:
            iso, fin = LAM_ALEF[nxt]
            out.append(chr(fin if joined_before else iso)); i += 2; continue
        iso, fin, ini, med = FORMS[ch]
        joined_after = ini is not None and nxt in FORMS
        if joined_before and joined_after: out.append(chr(med))
        elif joined_before: out.append(chr(fin if fin is not None else iso))  # a hamza never joins
        elif joined_after: out.append(chr(ini))
        else: out.append(chr(iso))
        i += 1
    return "".join(out)

LAM_ALEF_GLYPHS = {chr(c) for pair in LAM_ALEF.values() for c in pair}

# Placeholders ("{0}", "{X}") and runs of Latin letters and digits are read left to right inside right-to-left text, so
# they keep their own order while everything around them is reversed.
WHOLE = re.compile(r"\{[A-Za-z0-9_]+\}|[A-Za-z0-9+%]+|.", re.S)

def display_order(text):
    return "".join(reversed(WHOLE.findall(shape(text))))

rows = []
for key, texts in ROWS.items():
    assert len(texts) == len(CODES), key
    texts = list(texts)
    texts[CODES.index("AR")] = display_order(texts[CODES.index("AR")])
    rows.append({"key": key, "translations": texts})
data = {"selectedSheetIndex": 0, "sheetVersions": [{"name": "Main", "languageCodes": CODES, "translationRows": rows}]}
path = os.path.join(os.path.dirname(__file__), "..", "src", "Saporia.Game", "Content", "LocData.json")
with open(path, "w", encoding="utf-8") as f:
    json.dump(data, f, ensure_ascii=False, indent=1)
    f.write("\n")
